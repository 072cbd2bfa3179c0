using KestEngine.Tests.UI.World;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>The scene objects of chains as a level author writes them: states that hold only an id, clickable states, the chain around them.</summary>
internal static class ChainObjects
{
    public const string Chain = "FernhollowEngine.Gameplay.ObjectSystem.ChainControl";

    /// <summary>Pictures of the upgrade marker: its unusable look first, its usable look second.</summary>
    public const string MarkerOff = "art/objects/sawmill_blocked.png";
    public const string MarkerOn = "art/objects/sawmill_selected.png";

    /// <summary>A state that holds only an id, with the visual every object under a neighbour node needs.</summary>
    public static string Row(string name, string objectId) =>
        $$"""
        { "id": "{{name}}", "name": "{{name}}", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" } ],
          "children": [ { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" } ] } ] }
        """;

    /// <summary>An object whose chain has the given states (by id) and children; <paramref name="fields"/> are more members of the chain.</summary>
    public static string ChainOf(string name, string[] states, string children, string fields = "", string position = "[0, 0, 0]") =>
        $$"""
        { "id": "{{name}}", "name": "{{name}}", "position": {{position}}, "components": [
            { "$type": "{{Chain}}", "states": [ {{string.Join(", ", states.Select(s => $$"""{ "$ref": "{{s}}" }"""))}} ]{{(fields.Length == 0 ? "" : ", " + fields)}} } ],
          "children": [ {{children}} ] }
        """;

    /// <summary>
    /// A clickable state: its identity, its mechanics (short names, in order) and strategy, its look
    /// with the probes, its bar, its upgrade marker and its radial menu.
    /// </summary>
    public static string Clickable(string name, string objectId, string strategy, params string[] mechanics)
    {
        var components = string.Join(", ", mechanics.Select(m => $$"""{ "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.{{m}}" }"""));
        return $$"""
            { "id": "{{name}}", "name": "{{name}}", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" }, {{components}}, { "$type": "{{strategy}}" } ],
              "children": [
                { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" },
                  { "$type": "KestEngine.Tests.World.Mechanics.SelectionProbe" }, { "$type": "KestEngine.Tests.World.Mechanics.TooltipProbe" } ] },
                { "id": "{{name}}-bar", "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] },
                { "id": "{{name}}-marker", "name": "{{name}}-marker", "components": [ { "$type": "Engine2D.SpriteRenderer" },
                  { "$type": "FernhollowEngine.Gameplay.Indicators.SpriteSwap", "sprites": [ "{{MarkerOff}}", "{{MarkerOn}}" ] },
                  { "$type": "FernhollowEngine.Gameplay.Indicators.UpgradeIndicator", "spriteSwap": { "$ref": "{{name}}-marker" } } ] },
                { "id": "{{name}}-menu", "prefab": "ui/radial/RadialMenu" } ] }
            """;
    }

    /// <summary>The game's radial menu prefabs, the two marker pictures and an empty image buffer.</summary>
    public static void WriteContent(LevelContent content)
    {
        foreach (var file in new[] { "prefabs/ui/radial/RadialMenu.prefab.json", "prefabs/ui/radial/RadialMenuButton.prefab.json", MarkerOff, MarkerOn })
            File.Copy(Path.Combine(WorldUiContent.Shipped, file), Written(content, file));
        content.Write("Resources/Settings/ImageBufferData.asset.json", """{ "$type": "ImageBufferData", "images": [], "textures": [] }""");
    }

    private static string Written(LevelContent content, string relative)
    {
        var full = Path.Combine(content.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
