using Engine2D;

namespace FernhollowEngine.Audio;

/// <summary>
/// The sound of an object's start of use, found from its object id: the first row with a part the
/// id contains (ordinal, case-sensitive) gives the sound; an id no row matches gets the plain
/// interaction sound, which is logged so the row can be added.
/// </summary>
public static class ObjectUseSounds
{
    public const string Fallback = "object_interaction";
    private const string NoSoundMessage = "Object without sound: ";

    private static readonly (string[] Parts, string SoundId)[] rows =
    [
        (["resource_food"], "pickup_food"),
        (["resource_materials"], "pickup_material"),
        (["resource_coin"], "pickup_coin"),
        (["resource_moondust"], "pickup_dust"),
        (["resource_malachite"], "pickup_malachite"),
        (["resource_insight"], "pickup_book"),
        (["obstacle_biglog"], "cut_tree"),
        (["qrestoreable_map"], "pickup_map"),
        (["qrestoreable_inventory"], "pickup_inventory"),
        (["blockage", "obstacle_column", "obstacle_destroyed_column"], "remove_blockage"),
        (["obstacle_pit"], "remove_pit"),
        (["boulde"], "remove_boulder"),
        (["obstacle_dead_hand"], "remove_hand"),
        (["obstacle_dark_puddle"], "remove_puddle"),
        (["restoreable_food", "restoreable_coin", "restoreable_malachite", "restoreable_materials", "restoreable_moondust"], "pickup_from_exchanger"),
        (["alchemy_station", "factory_food", "goldmine", "workshop"], "upgrade_building_2"),
        (["evidence"], "evidence"),
        (["quest_altar", "ritual"], "occultist"),
        (["lostsoul"], "talk_with_ghost"),
        (["portal"], "portal"),
        (["npc_"], "npc_sound"),
        (["unfinished_building", "main_base"], "upgrade_building_2"),
        (["storage_food"], "pickup_from_exchanger"),
        // This game's own objects, after the shared rows so those keep their matches.
        (["berry_bush"], "berries_start"),
        (["fallen_tree", "fallen_log", "thicket"], "chop_start"),
        (["wood_pile"], "wood_start"),
        (["sawmill"], "saw_start"),
        (["stone_pile"], "stone_start"),
        (["resource_well"], "well_start"),
        (["bakery"], "bakery_start"),
        (["market_stall"], "market_start"),
    ];

    /// <summary>Every sound id the table can give.</summary>
    public static IEnumerable<string> SoundIds => rows.Select(r => r.SoundId).Append(Fallback).Distinct();

    public static string For(string objectId)
    {
        foreach (var (parts, soundId) in rows)
        {
            foreach (var part in parts)
            {
                if (objectId.Contains(part, StringComparison.Ordinal)) return soundId;
            }
        }
        Log.Info(NoSoundMessage + objectId);
        return Fallback;
    }
}
