using Engine2D;
using FernhollowEngine.Gameplay.ResourceSystem;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Indicators;

/// <summary>
/// What the indicator and resource bar tests add to a level: real pictures, the resource table, the
/// world tooltip, objects carrying the real indicators, and a head-up display with the two bars.
/// </summary>
internal static class IndicatorContent
{
    public const string Player = "PlayerActivationProcessor";
    public const string Hover = "HoverActivationProcessor";

    private static readonly string[] pictures =
    [
        "resources/wood.png", "resources/wood_off.png", "resources/planks.png", "resources/stone.png",
        "resources/gold.png", "resources/gold_off.png",
        "objects/sawmill_selected.png", "objects/sawmill_blocked.png", "ui/progress_fill.png", "ui/tooltip.png", "ui/dropdown_arrow.png",
    ];

    private static readonly string[] tooltips = ["TooltipText", "TooltipInfo", "TooltipInfoRadialWithoutText"];

    /// <summary>The names of the objects in English.</summary>
    public const string SawmillName = "Sawmill";
    public const string NeedMore = "Need more";

    /// <summary>
    /// Wood, planks, stone and candy go to the normal bar, gold to the special one; candy has no
    /// picture. English texts name the sawmill and the missing-mode caption; the tooltip panels are the game's own.
    /// </summary>
    public static LevelContent WriteArtAndResources(this LevelContent content)
    {
        var repo = RepoContent();
        foreach (var picture in pictures)
        {
            foreach (var file in new[] { picture, Path.ChangeExtension(picture, ".sprite.json") })
            {
                var source = Path.Combine(repo, "art", file);
                if (!File.Exists(source)) continue;
                var target = Path.Combine(content.Root, "art", file);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(source, target, overwrite: true);
            }
        }
        foreach (var tooltip in tooltips)
        {
            var file = $"prefabs/ui/tooltips/{tooltip}.prefab.json";
            content.Write(file, File.ReadAllText(Path.Combine(repo, file)));
        }
        var table = new ResourceSettings();
        table.SetCollection([
            new ResourceData("wood", "resources/wood"), new ResourceData("planks", "resources/planks"), new ResourceData("stone", "resources/stone"),
            new ResourceData("gold", "resources/gold", isSpecialResource: true), new ResourceData("candy", "resources/candy"),
        ]);
        var images = string.Join(", ", pictures.Select(p => $$"""{ "id": "{{Path.ChangeExtension(p, null)}}", "sprite": "art/{{p}}" }"""));
        return content.Write("Resources/Settings/ResourceSettings.asset.json", SettingsAssetWriter.Write(table))
            .Write("Resources/Settings/ImageBufferData.asset.json", $$"""{ "$type": "ImageBufferData", "images": [ {{images}} ] }""")
            .Write("Resources/SettingsSheet.asset.json", """{ "$type": "QXLocalizationSystem.SettingsSheet", "dataSheetsFolder": "/Resources/Localization/" }""")
            .Write("Resources/Localization/TextSheet.asset.json", """{ "$type": "QXLocalizationSystem.TextSheet" }""")
            .Write("Resources/Localization/RuntimeData.asset.json", """{ "$type": "QXLocalizationSystem.RuntimeData", "languages": ["English"] }""")
            .Write("Resources/Localization/English.asset.json", $$"""
                { "$type": "QXLocalizationSystem.TextSheetItem", "languageKey": "English", "values": [
                    { "Key": "exchange_sawmill", "Value": "{{SawmillName}}" }, { "Key": "NEED_MORE", "Value": "{{NeedMore}}" } ] }
                """);
    }

    /// <summary>
    /// A clickable object at (<paramref name="x"/>, 0) with the exchange and a strategy, its look with
    /// the sprite-swap selection, a progress bar and a tooltip anchor one unit up;
    /// the other arguments add JSON members to the exchange, the object and the anchor.
    /// </summary>
    public static string Exchanger(string name, string objectId, float x, string strategy = Player, string exchange = "", string extra = "", string tooltip = "") => $$"""
        { "id": "{{name}}", "name": "{{name}}", "position": [{{x}}, 0, 0], "components": [
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" },
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange"{{(exchange.Length == 0 ? "" : ", " + exchange)}} },
            { "$type": "{{strategy}}" }{{(extra.Length == 0 ? "" : ", " + extra)}} ],
          "children": [
            { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D", "Size": [2, 2] } ],
              "children": [ { "id": "{{name}}-selection", "components": [ { "$type": "Engine2D.SpriteRenderer" },
                { "$type": "FernhollowEngine.Gameplay.Indicators.SelectionIndicatorSpriteSwap",
                  "normalSprite": "art/objects/sawmill_selected.png", "blockedSprite": "art/objects/sawmill_blocked.png" } ] } ] },
            { "id": "{{name}}-bar", "position": [0, 1.5, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.Indicators.ProgressBarIndicator", "fill": { "$ref": "{{name}}-fill" } } ],
              "children": [ { "id": "{{name}}-fill", "components": [ { "$type": "Engine2D.SpriteRenderer", "Sprite": "art/ui/progress_fill.png" } ] } ] },
            { "id": "{{name}}-tooltip", "position": [0, 1, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.Indicators.TooltipIndicator", "offset": [0, 0.5]{{(tooltip.Length == 0 ? "" : ", " + tooltip)}} } ] } ] }
        """;

    /// <summary>The main canvas with the interface manager and the game's three tooltip panels, as the persistent scene holds them.</summary>
    public static string Interface => $$"""
        { "id": "main-canvas", "name": "MAIN_CANVAS", "components": [ { "$type": "Engine2D.UI.Canvas" }, { "$type": "FernhollowEngine.Common.UI.UIManager" } ],
          "children": [ {{string.Join(", ", tooltips.Select(t => $$"""{ "id": "{{t}}", "prefab": "ui/tooltips/{{t}}" }"""))}} ] }
        """;

    /// <summary>
    /// A canvas with the normal bar (<paramref name="slots"/> slots, 100 apart, 20 + 100 per slot wide)
    /// and the special bar (<paramref name="specialSlots"/> slots), under the resource manager.
    /// </summary>
    public static string Hud(int slots, int specialSlots) => $$"""
        { "id": "hud", "components": [ { "$type": "Engine2D.UI.Canvas" },
            { "$type": "FernhollowEngine.Gameplay.ResourceSystem.UI.UIResourcesManager", "resourcesView": { "$ref": "bar" }, "specialResourcesView": { "$ref": "special-bar" } } ],
          "children": [ {{Bar("bar", slots, special: false, y: 400)}}, {{Bar("special-bar", specialSlots, special: true, y: 250)}} ] }
        """;

    private static string Bar(string id, int slots, bool special, int y)
    {
        var refs = string.Join(", ", Enumerable.Range(0, slots).Select(i => $$"""{ "$ref": "{{id}}-{{i}}" }"""));
        var children = string.Join(", ", Enumerable.Range(0, slots).Select(i => Slot($"{id}-{i}", 10 + 100 * i)));
        return $$"""
            { "id": "{{id}}", "components": [
                { "$type": "Engine2D.UI.RectTransform", "AnchoredPosition": [0, {{y}}], "SizeDelta": [{{20 + 100 * slots}}, 80] },
                { "$type": "FernhollowEngine.Gameplay.ResourceSystem.UI.UIResourcesView", "resourcesView": [ {{refs}} ], "isSpecialResources": {{(special ? "true" : "false")}}, "space": 100 } ],
              "children": [ {{children}} ] }
            """;
    }

    private static string Slot(string id, int x) => $$"""
        { "id": "{{id}}", "components": [
            { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0.5], "AnchorMax": [0, 0.5], "Pivot": [0, 0.5], "AnchoredPosition": [{{x}}, 0], "SizeDelta": [90, 60] },
            { "$type": "FernhollowEngine.Gameplay.ResourceSystem.UI.UIResourceItemBarView",
              "icon": { "$ref": "{{id}}-icon" }, "countText": { "$ref": "{{id}}-count" }, "plusCountText": { "$ref": "{{id}}-plus" } } ],
          "children": [
            { "id": "{{id}}-icon", "components": [ { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [40, 40] }, { "$type": "Engine2D.UI.Image" } ] },
            { "id": "{{id}}-count", "components": [ { "$type": "Engine2D.UI.Label" } ] },
            { "id": "{{id}}-plus", "components": [ { "$type": "Engine2D.UI.Label" } ] } ] }
        """;

    /// <summary>The game's own content folder in the repository.</summary>
    public static string RepoContent()
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo is not null && !File.Exists(Path.Combine(repo.FullName, "Fernhollow.slnx"))) repo = repo.Parent;
        return Path.Combine(repo!.FullName, "src", "Fernhollow", "content");
    }
}
