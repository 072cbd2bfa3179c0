using Engine2D;
using FernhollowEngine.Audio;
using FernhollowEngine.Common.Bindings;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.LoseSystem;
using FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Decides every sound of the game: gameplay raises events and these handlers play a sound id on the
/// pool, carry out an audio manager action, or find the sound from the event's value. Bound once per
/// run, when the bindings registry starts; the handlers are never removed, and a second bind adds
/// none, so no sound is ever doubled.
/// </summary>
public sealed class AudioEventBindings : Binding
{
    /// <summary>The ambience of levels.</summary>
    public const string LevelAmbience = "Ambient";

    /// <summary>The ambience of the main menu.</summary>
    public const string MenuAmbience = "Ambient_2";

    private const string SecondBindMessage = "AudioEventBindings уже привязаны в этом запуске: повторная привязка пропущена.";
    private const float LastSoundsSeconds = 0.2f;
    private const string SpeedMagic = "MagicSpeedUp";
    private const string GivesMagic = "MagicUpGives";
    private const string SpeedMagicSound = "SpellSpeed";
    private const string GivesMagicSound = "SpellBag";
    private const string MagicEndSound = "magic_ending";
    private const string WinMusic = "without_appl";
    private const string WinFireworks = "fireworks_sound";

    private static readonly WorldLocal<bool> boundThisRun = new();

    // Events that play one sound on the pool, in the order they are bound; a value some of them carry is not read.
    private static readonly (int Event, bool WithValue, string SoundId)[] plainSounds =
    [
        (EventTypes.ButtonClick, false, "button_click"),
        (EventTypes.ButtonBackClick, false, "button_click_back"),
        (EventTypes.SwitchClick, false, "switch_click"),
        (EventTypes.ButtonHover, false, "button_hover"),
        (EventTypes.ErrorClick, false, "error"),
        (EventTypes.CloseClick, false, "close_click"),
        (EventTypes.ClickNextDialogue, false, "next_dialogue"),
        (EventTypes.ErrorObjectClick, false, "error"),
        (EventTypes.ExchangeWithChoiceConfirm, false, "object_confirm"),
        (EventTypes.ConfirmRadialClick, false, "object_confirm"),
        (EventTypes.UpgradeRadialClick, false, "upgrade_building"),
        (EventTypes.CutsceneIconClick, false, "confirm_click"),
        (EventTypes.UpgradeClick, false, "object_click_02"),
        (EventTypes.OnStartUsingSoundMainObject, false, "main_object"),
        (EventTypes.ExchangeWithChoiceRechargeDone, false, "recharge_done"),
        (EventTypes.ExchangeWithChoiceUpgrade, false, "upgrade_building"),
        (EventTypes.BaseSoundIndication, false, "dorrik_arrows"),
        (EventTypes.ConstructionEndUsingSound, false, "upgrade_building"),
        (EventTypes.ObjectChosen, false, "object_chosen"),
        (MagicEventTypes.StartUsing, true, "magic_using"),
        (MagicEventTypes.StartWarning, false, "magic_warning"),
        (MagicEventTypes.StartRenewal, true, "magic_renewal"),
        (EventTypes.ConstructionDestroyConfirmSound, false, "object_destroy"),
        (EventTypes.PuzzleCollected, false, "object_click_04"),
        (EventTypes.ComicsPieceCollected, false, "object_click_04"),
        (EventTypes.OnQuestCompleteSound, false, "quest_complete"),
        // The plain channel: the same number on the value channel is the level's load, not a loss.
        (LoseEventTypes.Lose, false, "match_lost"),
        (EventTypes.PlayStarSound, false, "star_sound"),
        (EventTypes.AchievementReceived, false, "work_end"),
        (EventTypes.AchievementMenuPlaySound, false, "work_end"),
        (EventTypes.GenerateObjectDone, true, "recharge_done"),
        (EventTypes.OnActionApprovedSound, true, "object_chosen"),
        (EventTypes.ExchangeProcessingDone, true, "recharge_done"),
    ];

    /// <summary>Every sound id these handlers can ask for, besides those that come with an event.</summary>
    public static IEnumerable<string> SoundIds =>
        plainSounds.Select(s => s.SoundId)
            .Concat([SpeedMagicSound, GivesMagicSound, MagicEndSound, WinMusic, WinFireworks, LevelAmbience, MenuAmbience])
            .Concat(ObjectUseSounds.SoundIds)
            .Distinct();

    public override void Bind()
    {
        if (boundThisRun.Value)
        {
            Log.Warning(SecondBindMessage, this);
            return;
        }
        boundThisRun.Value = true;
        foreach (var (eventType, withValue, soundId) in plainSounds)
        {
            if (withValue) EM.StartListening(eventType, _ => AudioManager.PlaySound(soundId));
            else EM.StartListening(eventType, () => AudioManager.PlaySound(soundId));
        }
        EM.StartListening(EventTypes.OnEndUsingSoundMagic, static data => PlayMagicEnd(data as string));
        EM.StartListening(MagicEventTypes.EndUsing, static data =>
        {
            if (data is MagicData { time: not 0f }) AudioManager.PlaySound(MagicEndSound);
        });
        EM.StartListening(EventTypes.StartLevel, static () => AudioManager.PlayAmbience(LevelAmbience));
        EM.StartListening(EventTypes.PlayAmbience, static data => AudioManager.PlayAmbience(data as string ?? string.Empty));
        EM.StartListening(EventTypes.AudioTriggerPlaySound, static data => AudioManager.PlaySound(data as string ?? string.Empty));
        EM.StartListening(EventTypes.AudioTriggerPlaySpecialSoundLoop, static data => AudioManager.PlaySpecialSound(data as string ?? string.Empty, true));
        EM.StartListening(EventTypes.AudioTriggerPlaySpecialSoundNoLoop, static data => AudioManager.PlaySpecialSound(data as string ?? string.Empty, false));
        EM.StartListening(EventTypes.AudioTriggerStopSpecialSoundLoop, static data => AudioManager.StopSpecialSound(data as string ?? string.Empty));
        EM.StartListening(EventTypes.PauseSpecialSounds, AudioManager.PauseSpecialSounds);
        EM.StartListening(EventTypes.StopSound, AudioManager.StopSound);
        EM.StartListening(EventTypes.StopAmbience, static () => AudioManager.StopAmbience(AudioManager.IsAmbientSourcePlaying()));
        EM.StartListening(EventTypes.StopMenuAmbience, OnStopMenuAmbience);
        EM.StartListening(EventTypes.OpenWinDialog, static _ => OnOpenWinDialog());
        EM.StartListening(EventTypes.LevelUnloaded, OnLevelUnloaded);
        EM.StartListening(EventTypes.AppFocusOff, static () => OnPause(true));
        EM.StartListening(EventTypes.AppFocusOn, static () => OnPause(false));
        // Focus comes back over the in-level menu: the music must come back too, or it stays muted for the rest of the run.
        EM.StartListening(EventTypes.AppFocusOnMusic, static () => OnPause(false));
        EM.StartListening(EventTypes.OnStartUsingSound, static data => AudioManager.PlaySound(ObjectUseSounds.For(data as string ?? string.Empty)));
    }

    /// <summary>The level is won: its music and sounds end, the win music and the fireworks play.</summary>
    public static void OnOpenWinDialog()
    {
        AudioManager.StopMusic();
        AudioManager.StopSounds();
        AudioManager.StopSpecialSounds();
        AudioManager.PlaySound(WinMusic);
        AudioManager.PlaySound(WinFireworks);
    }

    /// <summary>The ambience and the special sounds end at once; the short sounds a moment later, so the level's last ones are not cut.</summary>
    public static void OnLevelUnloaded()
    {
        AudioManager.StopAmbience();
        AudioManager.StopSpecialSounds();
        TimeManager.PutTimeGlobalAction(LastSoundsSeconds, AudioManager.StopSounds);
    }

    /// <summary>True when the application loses the focus, false when it has it back; the short sounds are stopped, not held.</summary>
    public static void OnPause(object data)
    {
        if (data is true)
        {
            AudioManager.MuteMusic(true);
            AudioManager.PauseSpecialSounds();
            AudioManager.PauseMusic();
            AudioManager.PauseAmbience();
            AudioManager.StopSounds();
            EM.Trigger(EventTypes.PauseMusicDelay);
            return;
        }
        AudioManager.MuteMusic(false);
        AudioManager.ResumeSpecialSounds();
        AudioManager.ResumeAmbience();
        AudioManager.ResumeMusic();
        EM.Trigger(EventTypes.UnpauseMusicDelay);
    }

    private static void PlayMagicEnd(string? magicId)
    {
        if (magicId == SpeedMagic) AudioManager.PlaySound(SpeedMagicSound);
        else if (magicId == GivesMagic) AudioManager.PlaySound(GivesMagicSound);
    }

    private static void OnStopMenuAmbience()
    {
        if (AudioManager.IsAmbientSourcePlaying() && AudioManager.GetAmbienceName() == AudioManager.GetClipName(MenuAmbience)) AudioManager.StopAmbience();
    }
}
