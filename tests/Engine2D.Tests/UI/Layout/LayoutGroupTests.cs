/*
 * Checks where vertical, horizontal and grid layout groups put their children and how large they
 * make them. The tests build a group with children under a canvas, or load one from scene JSON,
 * step the host once and compare screen rectangles. Expected values are written as compact strings
 * that small parsers turn into numbers. Screen y points up, so a column's first child has the
 * highest y, and grid corners given from the top are converted before they are compared.
 */
using System.Globalization;
using Engine2D.Tests.Scenes.Json;
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Layout;

public class LayoutGroupTests
{
    /// <summary>"x,y,w,h x,y,w,h ..." as rectangles.</summary>
    private static List<Rect> Rects(string text) => text.Split(' ').Select(r =>
    {
        // The invariant culture keeps "317.5" readable on machines whose decimal separator is a
        // comma.
        var v = r.Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        return new Rect(v[0], v[1], v[2], v[3]);
    }).ToList();

    private static void AssertRects(string expected, IEnumerable<RectTransform> children)
    {
        var want = Rects(expected);
        var got = children.ToList();
        // The counts are compared first, so a missing or extra child fails here and the loop can
        // index both lists.
        Assert.Equal(want.Count, got.Count);
        for (var i = 0; i < want.Count; i++) AssertRect(want[i], got[i].ScreenRect);
    }

    /// <summary>A child of its own size 30 by 20 that asks for <paramref name="width"/> by <paramref name="height"/>.</summary>
    private static RectTransform Child(Component group, int i, float width, float height)
    {
        // The element's own size differs from its preferred size, so a test can tell which one the
        // group used.
        var rect = Element("Child " + i, group, new Vector2(30, 20));
        var element = rect.GameObject.AddComponent<LayoutElement>();
        (element.PreferredWidth, element.PreferredHeight) = (width, height);
        return rect;
    }

    /// <summary>
    /// The padding leaves x 110 to 280 and y 140 to 470, so 170 x 330. Centred, the three children
    /// and two gaps take 190 of 330, so the column starts 70 lower, at 400. With expansion and one
    /// child off, 330 - 125 = 205 points are left and each child gets 102.5 more: 50 becomes 152.5.
    /// Without size control the children keep 30 x 20 and stack up from the bottom padding.
    /// </summary>
    [Theory]
    // alignment, control sizes, force expand, index of a switched-off child (-1: none) -> screen rectangles of the others
    [InlineData(TextAnchor.UpperLeft, true, false, -1, "110,420,80,50 110,355,100,60 110,280,120,70")]
    [InlineData(TextAnchor.MiddleCenter, true, false, -1, "155,350,80,50 145,285,100,60 135,210,120,70")]
    [InlineData(TextAnchor.UpperLeft, true, true, 1, "110,317.5,170,152.5 110,140,170,172.5")]
    [InlineData(TextAnchor.LowerRight, false, false, -1, "250,190,30,20 250,165,30,20 250,140,30,20")]
    public void A_column_places_its_active_children_inside_the_padding_by_spacing_alignment_and_control(TextAnchor alignment, bool control, bool expand, int off, string expected)
    {
        using var host = new HeadlessHost();
        var column = Box("Column", Canvas(), new Rect(100, 100, 200, 400)).GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(10, 20, 30, 40);
        column.Spacing = 5;
        column.ChildAlignment = alignment;
        (column.ChildControlWidth, column.ChildControlHeight) = (control, control);
        (column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (expand, expand);
        var children = new[] { Child(column, 0, 80, 50), Child(column, 1, 100, 60), Child(column, 2, 120, 70) };
        // A switched-off child takes neither room nor a gap, and the group leaves its size alone.
        if (off >= 0) children[off].GameObject.SetActive(false);
        host.Step();

        AssertRects(expected, children.Where((_, i) => i != off));
        if (off >= 0) Assert.Equal(new Vector2(30, 20), children[off].Rect.Size);
    }

    /// <summary>
    /// At 400 the 100 spare points go to C, the only flexible child. At 200 the row lies halfway
    /// between the minimum total of 100 and the preferred total of 300, so each child gets half of
    /// its own range: 75, 75 and 50. At 80 even the minimums don't fit; they are kept and the
    /// children run 20 points past the row.
    /// </summary>
    [Theory]
    // row width -> widths of A (min 50, preferred 100), B (the same) and C (min 0, preferred 100, flexible 1)
    [InlineData(300f, "100 100 100")]
    [InlineData(400f, "100 100 200")]
    [InlineData(200f, "75 75 50")]
    [InlineData(80f, "50 50 0")]
    public void A_row_gives_preferred_sizes_shares_what_is_left_by_flexibility_and_squeezes_towards_the_minimum(float width, string widths)
    {
        using var host = new HeadlessHost();
        var row = Box("Row", Canvas(), new Rect(0, 0, width, 100)).GameObject.AddComponent<HorizontalLayoutGroup>();
        // With forced expansion on, A and B would take a share of the spare width as well, and C's
        // flexibility could not be seen by itself.
        row.ChildForceExpandWidth = false;
        var children = new[] { Child(row, 0, 100, 10), Child(row, 1, 100, 10), Child(row, 2, 100, 10) };
        children[0].GameObject.GetComponent<LayoutElement>()!.MinWidth = 50;
        children[1].GameObject.GetComponent<LayoutElement>()!.MinWidth = 50;
        children[2].GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        host.Step();

        var expected = widths.Split(' ').Select(float.Parse).ToArray();
        var x = 0f;
        for (var i = 0; i < 3; i++)
        {
            // The children prefer a height of 10 but are expected to fill the row's 100, because
            // only the expansion in width was turned off. Each starts where the last one ended, as
            // there is no spacing.
            AssertRect(new Rect(x, 0, expected[i], 100), children[i].ScreenRect);
            x += expected[i];
        }
    }

    /// <summary>
    /// Flexible fits three columns exactly, 3 * 100 + 2 * 10 = 320. In the centred case two columns
    /// and three rows use 210 x 170, which leaves 110 x 130, so the first cell is moved in by 55
    /// and down by 65.
    /// </summary>
    [Theory]
    // constraint, count, start axis, alignment -> top left corners of the five cells from the grid's top left corner
    [InlineData(GridLayoutGroup.ConstraintKind.Flexible, 0, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, "0,0 110,0 220,0 0,60 110,60")]
    [InlineData(GridLayoutGroup.ConstraintKind.FixedColumnCount, 2, GridLayoutGroup.Axis.Horizontal, TextAnchor.UpperLeft, "0,0 110,0 0,60 110,60 0,120")]
    [InlineData(GridLayoutGroup.ConstraintKind.FixedRowCount, 2, GridLayoutGroup.Axis.Vertical, TextAnchor.UpperLeft, "0,0 0,60 110,0 110,60 220,0")]
    [InlineData(GridLayoutGroup.ConstraintKind.FixedColumnCount, 2, GridLayoutGroup.Axis.Horizontal, TextAnchor.MiddleCenter, "55,65 165,65 55,125 165,125 55,185")]
    public void A_grid_fills_cells_along_its_start_axis_within_its_constraint(GridLayoutGroup.ConstraintKind constraint, int count, GridLayoutGroup.Axis start, TextAnchor alignment, string corners)
    {
        using var host = new HeadlessHost();
        var grid = Box("Grid", Canvas(), new Rect(0, 0, 320, 300)).GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.StartAxis, grid.ChildAlignment) = (new Vector2(100, 50), new Vector2(10, 10), constraint, start, alignment);
        // Zero marks the flexible case, where the count is left at its default.
        if (count > 0) grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 6).Select(i => Element("Cell " + i, grid, new Vector2(7, 7))).ToList();
        // Six cells are made and the third is switched off, so the later ones must move up and
        // leave no hole. It is also removed from the list to keep the indexes in step with the
        // expected corners.
        cells[2].GameObject.SetActive(false);
        cells.RemoveAt(2);
        host.Step();

        var expected = corners.Split(' ').Select(c => c.Split(',').Select(float.Parse).ToArray()).ToArray();
        // Turns a corner measured down from the grid's top into a bottom left one: a cell at 60
        // from the top has y = 300 - 60 - 50 = 190. The 7 x 7 size of the elements must give way
        // to the cell size.
        for (var i = 0; i < cells.Count; i++) AssertRect(new Rect(expected[i][0], 300 - expected[i][1] - 50, 100, 50), cells[i].ScreenRect);
    }

    [Fact]
    public void Nested_groups_are_right_in_the_first_frame_the_outer_one_sizing_the_inner_one_before_it_arranges()
    {
        using var host = new HeadlessHost();
        var column = Box("Column", Canvas(), new Rect(0, 0, 300, 100)).GameObject.AddComponent<VerticalLayoutGroup>();
        var row = Element("Row", column, new Vector2(10, 10)).GameObject.AddComponent<HorizontalLayoutGroup>();
        var cells = new[] { Element("Left", row, new Vector2(1, 1)), Element("Right", row, new Vector2(1, 1)) };

        // One step only. If the row arranged its cells before the column had sized it, they would
        // share its old width of 10 instead of 300.
        host.Step();

        AssertRect(new Rect(0, 0, 300, 100), row.RectTransform.ScreenRect);
        AssertRect(new Rect(0, 0, 150, 100), cells[0].ScreenRect);
        AssertRect(new Rect(150, 0, 150, 100), cells[1].ScreenRect);
    }

    [Fact]
    public void A_group_authored_in_a_scene_file_reads_its_padding_and_alignment()
    {
        // The list hangs from the screen centre by its top edge, at (960, 540). The file sets
        // padding as an object and alignment by name, and both must come through loading. B is
        // inactive and should count for nothing.
        using var content = new ContentFixture().Scene("Rows", """
            [ { "name": "Canvas", "components": [ { "$type": "Engine2D.UI.Canvas" } ],
                "children": [
                  { "name": "List", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [200, 10], "Pivot": [0.5, 1] },
                      { "$type": "Engine2D.UI.VerticalLayoutGroup", "Padding": { "Left": 10, "Right": 10, "Top": 4, "Bottom": 6 }, "Spacing": 2,
                        "ChildAlignment": "UpperCenter", "ChildControlWidth": false, "ChildForceExpandHeight": false },
                      { "$type": "Engine2D.UI.ContentSizeFitter", "VerticalFit": "PreferredSize" } ],
                    "children": [
                      { "name": "A", "components": [ { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [50, 30] },
                                                      { "$type": "Engine2D.UI.LayoutElement", "PreferredHeight": 30 } ] },
                      { "name": "B", "active": false, "components": [ { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [50, 30] } ] },
                      { "name": "C", "components": [ { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [50, 30] },
                                                      { "$type": "Engine2D.UI.LayoutElement", "PreferredHeight": 20 } ] } ] } ] } ]
            """);
        // Declared after the content, so it is disposed before the content it loads from.
        using var host = content.Host();
        host.LoadScene("Rows");
        host.Step();

        // Checked first, so that a load problem shows up as its own message and not as a missing
        // object below.
        Assert.Empty(host.LogCapture.Errors);
        Assert.Equal(4 + 30 + 2 + 20 + 6, GameObject.Find("List")!.GetComponent<RectTransform>()!.Rect.Height);
        // A is centred at its own width, 960 - 25 = 935, and its bottom is 540 - 4 - 30 = 506. C
        // follows after the spacing at 506 - 2 - 20 = 484, with its preferred height of 20 instead
        // of its own 30.
        AssertRect(new Rect(935, 506, 50, 30), GameObject.Find("A")!.GetComponent<RectTransform>()!.ScreenRect);
        AssertRect(new Rect(935, 484, 50, 20), GameObject.Find("C")!.GetComponent<RectTransform>()!.ScreenRect);
    }
}
