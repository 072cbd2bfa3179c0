using static FernhollowEngine.Common.Data.ObjectParameters;
using static KestEngine.Tests.World.Mechanics.TestRows;

namespace KestEngine.Tests.World.Highlight;

/// <summary>Object-table rows and scene pieces of the source highlight tests.</summary>
internal static class HighlightRows
{
    /// <summary>The blinking face of a source's visual: a sprite and its blink.</summary>
    public const string Face = """{ "$type": "Engine2D.SpriteRenderer" }, { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.HighlightAsSourceEffect" }""";

    public const string Source = """{ "$type": "HighlightAsSource" }""";

    /// <summary>Gives 3 wood and 2 gold.</summary>
    public static (string, (string, object)[]) WoodStall => ("exchange_wood_stall", [(UsingTime, 1f), (GiveResources, Set(("wood", 3), ("gold", 2))), Villagers]);

    /// <summary>Gives 2 gold only.</summary>
    public static (string, (string, object)[]) Mint => ("exchange_mint", [(UsingTime, 1f), (GiveResources, Set(("gold", 2))), Villagers]);

    /// <summary>Gives 1 wood.</summary>
    public static (string, (string, object)[]) Woodpile => ("resource_woodpile", [(UsingTime, 1f), (GiveResources, Set(("wood", 1))), Villagers]);

    private static (string, object) Villagers => (Workers, new List<string> { "villager" });
}
