/*
 * Maps the name of each clip to the function that renders it, which takes an Rng and returns a
 * finished track. The list holds references to those functions, so building it renders nothing;
 * the sound is made when a clip's function is called with its Rng. Names are paths with forward
 * slashes and no extension, grouped as music, ambience and sounds. Because the seed is mixed with
 * the name, renaming a clip also changes its random draws, while moving its entry does not.
 */
using SoundGenerator.Ambience;
using SoundGenerator.Music;
using SoundGenerator.Output;
using SoundGenerator.Sounds;

namespace SoundGenerator;

/// <summary>Every clip of the game, by name. The long pieces come first so they start rendering first.</summary>
public static class Catalog
{
    /// <summary>The seed of the committed files; every clip draws from it mixed with its own name.</summary>
    public const ulong DefaultSeed = 20240611;

    /// <summary>
    /// Each call builds a new list, in the order written here. An entry needs a function whose only
    /// parameter is an Rng, which is why most are plain method names. The three star clips share
    /// one method that takes a number first, so a lambda fixes it at 88, 91 or 96 and passes the
    /// Rng on. A new long piece belongs near the top, since a long render started last would keep
    /// the whole run waiting after the short clips are done. The list does not check that names
    /// differ.
    /// </summary>
    public static IReadOnlyList<Clip> All() =>
    [
        new("music/menu", Themes.Menu),
        new("music/map", Themes.Map),
        new("music/level", Themes.Level),
        new("ambience/meadow_day", Soundscapes.MeadowByDay),
        new("ambience/evening", Soundscapes.Evening),

        new("sounds/ui/button_click", UiSounds.ButtonClick),
        new("sounds/ui/button_click_back", UiSounds.ButtonClickBack),
        new("sounds/ui/close_click", UiSounds.CloseClick),
        new("sounds/ui/switch_click", UiSounds.SwitchClick),
        new("sounds/ui/button_hover", UiSounds.ButtonHover),
        new("sounds/ui/slider_tick", UiSounds.SliderTick),
        new("sounds/ui/error", UiSounds.Error),
        new("sounds/ui/next_dialogue", UiSounds.NextDialogue),
        new("sounds/ui/confirm_click", UiSounds.ConfirmClick),
        new("sounds/ui/object_chosen", UiSounds.ObjectChosen),
        new("sounds/ui/object_confirm", UiSounds.ObjectConfirm),
        new("sounds/ui/object_click", UiSounds.ObjectClick),
        new("sounds/ui/piece_found", UiSounds.PieceFound),
        new("sounds/ui/indication", UiSounds.Indication),
        new("sounds/ui/recharge_done", UiSounds.RechargeDone),
        new("sounds/ui/main_object", UiSounds.MainObject),

        new("sounds/objects/berries_start", ObjectSounds.BerriesStart),
        new("sounds/objects/berries_end", ObjectSounds.BerriesEnd),
        new("sounds/objects/chop_start", ObjectSounds.ChopStart),
        new("sounds/objects/chop_end", ObjectSounds.ChopEnd),
        new("sounds/objects/wood_start", ObjectSounds.WoodStart),
        new("sounds/objects/wood_end", ObjectSounds.WoodEnd),
        new("sounds/objects/saw_start", ObjectSounds.SawStart),
        new("sounds/objects/saw_end", ObjectSounds.SawEnd),
        new("sounds/objects/stone_start", ObjectSounds.StoneStart),
        new("sounds/objects/stone_end", ObjectSounds.StoneEnd),
        new("sounds/objects/well_start", ObjectSounds.WellStart),
        new("sounds/objects/well_end", ObjectSounds.WellEnd),
        new("sounds/objects/bakery_start", ObjectSounds.BakeryStart),
        new("sounds/objects/bakery_end", ObjectSounds.BakeryEnd),
        new("sounds/objects/market_start", ObjectSounds.MarketStart),
        new("sounds/objects/market_end", ObjectSounds.MarketEnd),
        new("sounds/objects/coin_payout", ObjectSounds.CoinPayout),
        new("sounds/objects/upgrade", ObjectSounds.Upgrade),
        new("sounds/objects/construction", ObjectSounds.Construction),
        new("sounds/objects/demolish", ObjectSounds.Demolish),
        new("sounds/objects/interaction", ObjectSounds.Interaction),

        new("sounds/magic/using", MagicSounds.Using),
        new("sounds/magic/warning", MagicSounds.Warning),
        new("sounds/magic/renewal", MagicSounds.Renewal),
        new("sounds/magic/ending", MagicSounds.Ending),
        new("sounds/magic/speed", MagicSounds.Speed),
        new("sounds/magic/bag", MagicSounds.Bag),

        new("sounds/stings/quest_complete", Stings.QuestComplete),
        new("sounds/stings/win", Stings.Win),
        new("sounds/stings/loss", Stings.Loss),
        new("sounds/stings/fireworks", Stings.Fireworks),
        new("sounds/stings/star_1", rng => Stings.Star(88, rng)),
        new("sounds/stings/star_2", rng => Stings.Star(91, rng)),
        new("sounds/stings/star_3", rng => Stings.Star(96, rng)),
        new("sounds/stings/achievement", Stings.Achievement),
    ];
}
