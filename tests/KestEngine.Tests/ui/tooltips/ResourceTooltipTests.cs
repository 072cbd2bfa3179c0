/*
 * Checks the two resource panels, TooltipInfo and TooltipInfoRadialWithoutText, through their
 * static show and hide calls on a TooltipStage. Sets are written as text such as "wood:2,stone:1",
 * and the visible row is read back as text such as "wood 2|>|planks 1", so one string comparison
 * covers icons, counts, order and arrow. The missing mode is driven by putting resources into the
 * stock and taking them out, with the announcements collected from the event bus.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.ResourceSystem;
using FernhollowEngine.Gameplay.ResourceSystem.UI;

namespace KestEngine.Tests.UI.Tooltips;

public sealed class ResourceTooltipTests
{
    private const float Tolerance = 0.01f;
    private static readonly Vector3 point = new(960, 400, 0);

    /// <summary>Cells that show nothing are switched off, and the row closes up around the rest, centred in the panel.</summary>
    [Theory]
    [InlineData("wood:2,stone:1", "planks:1", "wood 2|stone 1|>|planks 1")]
    [InlineData("wood:2", null, "wood 2")]
    [InlineData(null, "planks:1,gold:3", "planks 1|gold 3")]
    [InlineData("wood:1,stone:1,grain:1,food:9", "bread:1", "wood 1|stone 1|grain 1|>|bread 1")]
    public void The_row_shows_the_taken_and_given_resources_side_by_side(string? takes, string? gives, string row)
    {
        using var stage = new TooltipStage();

        TooltipInfo.ShowByScreen(new TooltipInfo.Data(null, TooltipStage.Set(takes), TooltipStage.Set(gives), "Saw", new TooltipTransformData(point)));
        stage.Host.Step();

        var shown = Shown(stage.Info);
        // In the last case four resources are taken but only three cells appear, so food 9 is left
        // out and the arrow follows grain directly.
        Assert.Equal(row, string.Join("|", shown.Select(Describe)));
        var rects = shown.Select(go => go.GetComponent<RectTransform>()!.ScreenRect).ToList();
        // Neighbouring cells must touch, so a switched-off cell that still took up room would show
        // as a gap here.
        for (var i = 1; i < rects.Count; i++) Assert.Equal(rects[i - 1].XMax, rects[i].XMin, Tolerance);
        var panel = TooltipStage.ScreenRectOf(stage.Info);
        Assert.Equal(panel.X + panel.Width / 2f, (rects[0].XMin + rects[^1].XMax) / 2f, Tolerance);
        Assert.Equal(rects[^1].XMax - rects[0].XMin, stage.Info.minWidth, Tolerance);
        // The line above ties minWidth to the measured row, so this makes the panel exactly the
        // row's width plus the margin.
        Assert.Equal(stage.Info.margin.X + stage.Info.minWidth, panel.Width, Tolerance);
    }

    [Fact]
    public void Nothing_to_take_or_give_hides_the_panel()
    {
        using var stage = new TooltipStage();
        // A filled panel is shown first, so that the check below sees a real hiding and not just
        // the state the stage starts in.
        TooltipInfo.ShowByScreen(new TooltipInfo.Data(null, null, TooltipStage.Set("planks:1"), "Saw", new TooltipTransformData(point)));

        TooltipInfo.ShowByScreen(new TooltipInfo.Data(null, null, null, "Saw", new TooltipTransformData(point)));

        Assert.False(TooltipInfo.IsTooltipActive());
    }

    [Fact]
    public void Missing_mode_shows_the_shortfall_announces_it_once_and_turns_back_when_the_stock_covers()
    {
        using var stage = new TooltipStage();
        var announced = new List<string>();
        // The listener stores each announcement it receives, so the length of the list tells how
        // often the shortfall was sent.
        EM.StartListening(ResourceEventTypes.MissingResources, set => announced.Add(Text((ObjectResources)set!)));
        // One wood in stock against a need of wood 3 and stone 2 leaves a shortfall of wood 2 and
        // stone 2, which is the row expected first.
        ResourceSystem.PutResources(TooltipStage.Set("wood:1"));
        var sawmill = new GameObject("Sawmill");
        var data = new TooltipInfo.Data(sawmill, TooltipStage.Set("wood:3,stone:2"), TooltipStage.Set("planks:1"), "Saw", new TooltipTransformData(point));

        TooltipInfo.ShowMissingByWorld(data with { transformData = new TooltipTransformData(Vector3.Zero) });
        Assert.Equal((Localization.Get(ResourceTooltip<TooltipInfo>.NeedMoreKey), "wood 2|stone 2"), (TooltipInfo.GetTooltipText(), Row(stage.Info)));
        // Without a text for the key, both sides of the comparison above could hold the same
        // placeholder and still match.
        Assert.NotEqual(Localization.MissingText, TooltipInfo.GetTooltipText());

        ResourceSystem.PutResources(TooltipStage.Set("wood:1"));
        // The stock now holds 2 of the 3 wood, so the open panel counts down to wood 1 without
        // being shown again. The list checked next still holds only the first shortfall.
        Assert.Equal("wood 1|stone 2", Row(stage.Info));
        Assert.Equal(["wood:2,stone:2"], announced);

        // This brings the stock to exactly wood 3 and stone 2. Meeting the need exactly counts as
        // covered, so the title, the full amounts and the arrow return.
        ResourceSystem.PutResources(TooltipStage.Set("wood:1,stone:2"));
        Assert.Equal(("Saw", "wood 3|stone 2|>|planks 1"), (TooltipInfo.GetTooltipText(), Row(stage.Info)));
        Assert.Single(announced);

        // Hidden, it still follows the stock for the sets it holds.
        TooltipInfo.ForceDeactivate();
        // Taking out all 3 wood leaves the first need, wood 3, uncovered. The colour is read from
        // the cell directly, because the panel is hidden.
        ResourceSystem.GetResources(TooltipStage.Set("wood:3"));
        Assert.Equal(Color.Red, stage.Info.needs_items[0].count!.Color);

        // A shortfall of nothing is no shortfall: normal at once, and nothing announced.
        TooltipInfo.ShowMissingByWorld(data with { takeResources = TooltipStage.Set("stone:1") });
        Assert.Equal(("Saw", "stone 1|>|planks 1"), (TooltipInfo.GetTooltipText(), Row(stage.Info)));
        Assert.Single(announced);
    }

    [Fact]
    public void Each_kind_has_its_own_panel_and_only_the_asking_object_hides_it()
    {
        using var stage = new TooltipStage();
        var (sawmill, well) = (new GameObject("Sawmill"), new GameObject("Well"));
        var data = new TooltipInfo.Data(sawmill, TooltipStage.Set("wood:1"), null, "Saw", new TooltipTransformData(Vector3.Zero));
        TooltipInfo.ShowByWorld(data);
        TooltipInfoRadialWithoutText.ShowByWorld(new TooltipInfoRadialWithoutText.Data(well, null, TooltipStage.Set("planks:2"), "", new TooltipTransformData(Vector3.Zero)));
        Assert.Equal("planks 2", Row(stage.Radial));
        Assert.Equal("wood 1", Row(stage.Info));

        // Both calls pass the object that asked for the other panel, so neither may hide anything.
        TooltipInfo.Deactivate(well);
        TooltipInfoRadialWithoutText.Deactivate(sawmill);
        Assert.Equal((true, true), (TooltipInfo.IsTooltipActive(), TooltipInfoRadialWithoutText.IsTooltipActive()));

        TooltipInfo.Deactivate(sawmill);
        Assert.Equal((false, true), (TooltipInfo.IsTooltipActive(), TooltipInfoRadialWithoutText.IsTooltipActive()));
        // This call names no object, so it must close the panel although the well that asked for
        // it has not let go.
        TooltipInfoRadialWithoutText.ForceDeactivate();
        Assert.False(TooltipInfoRadialWithoutText.IsTooltipActive());
    }

    private static string Row(Component tooltip) => string.Join("|", Shown(tooltip).Select(Describe));

    /// <summary>The row's switched-on cells and arrow, in sibling order.</summary>
    private static List<GameObject> Shown(Component tooltip)
    {
        // Inactive children are searched too, so the row is found even in a hidden panel. Single
        // throws if the prefab has no layout group or more than one.
        var content = tooltip.GetComponentsInChildren<HorizontalLayoutGroup>(includeInactive: true).Single().Transform;
        return content.Children.Select(c => c.GameObject).Where(go => go.ActiveSelf).ToList();
    }

    /// <summary>"wood 2" for a cell (its icon's resource and count), "&gt;" for the arrow.</summary>
    private static string Describe(GameObject go)
    {
        // A child without a resource view is taken for the arrow, so another kind of active child
        // in the row would also read as ">".
        if (go.GetComponent<UIResourceItemView>() is not { } cell) return ">";
        var icon = cell.icon!.Sprite?.Texture.Name ?? "?";
        // The path, the extension and an "_off" mark are dropped, so a texture named wood_off.png
        // with count 2 reads as "wood 2", just like wood.png.
        return $"{Path.GetFileNameWithoutExtension(icon).Replace("_off", "")} {cell.count!.Text}";
    }

    /// <summary>
    /// Writes a set in the notation that TooltipStage.Set reads, so an announced set can be
    /// compared with the text used to build one.
    /// </summary>
    private static string Text(ObjectResources set) => string.Join(",", set.Select(p => $"{p.Key}:{p.Value}"));
}
