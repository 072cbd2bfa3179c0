/*
 * Drives the on-screen task list through real level loads and checks which rows show, where they
 * stand and when they move. Each test adds goals to the QuestLevel, loads it, changes goals
 * through the quest system and runs the host for fractions of a second to look at a chosen moment
 * of the slide. Values that change later are captured in locals first and asserted at the end.
 * Goals must be added before the load, because loading writes the quest object and its texts.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.QuestSystem;
using KestEngine.Tests.World.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>The task list of the head-up display over a level's goals, with the game's own row templates.</summary>
public sealed class QuestListViewTests : IDisposable
{
    /// <summary>
    /// Must equal the width that QuestLevel.TaskList gives the panel, since AssertRightAligned
    /// measures from it.
    /// </summary>
    private const float PanelWidth = 1100f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no level is shared between
    /// tests.
    /// </summary>
    private readonly QuestLevel level = new QuestLevel().TaskList();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Looked up on each use; there is no list to find until the level is loaded.
    /// </summary>
    private static QuestListView List => SceneQueries.FindFirst<QuestListView>()!;

    private static QuestSystem System => SceneQueries.FindFirst<QuestSystem>()!;

    /// <summary>The rows on show, left to right, by their text; "~" marks a struck-through one.</summary>
    private static string[] Shown() => List.ActiveItems.Select(Text).ToArray();

    private static string Text(QuestItemView row)
    {
        // The strike-through is a combining character inside the text itself, so it is removed and
        // replaced by one leading "~" to keep expectations readable.
        var text = row.QuestText!.Text;
        return text.Contains(RichText.CombiningStroke) ? "~" + text.Replace(RichText.CombiningStroke.ToString(), "") : text;
    }

    /// <summary>
    /// Searches the rows on show and throws unless exactly one matches. Take the row before
    /// completing its goal if it is needed after it has left.
    /// </summary>
    private static QuestItemView RowOf(string id) => List.ActiveItems.Single(r => r.LinkedQuest!.Id == id);

    private static Vector2 At(QuestItemView row) => row.RectTransform.AnchoredPosition;

    /// <summary>Each row's right edge, and the gap before the next, as laid out: 10 apart, the last 10 from the panel's right edge.</summary>
    private static void AssertRightAligned()
    {
        // Positions are measured from the panel's centre, so the last right edge is 550 - 10 =
        // 540. A last row 200 wide must stand at x = 440, and the row before it must end at 440 -
        // 100 - 10 = 330.
        var rows = List.ActiveItems;
        var right = PanelWidth / 2f - QuestListView.TASK_PLACE_SPACE;
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var (x, width) = (At(rows[i]).X, rows[i].RectTransform.Width);
            Assert.Equal(right, x + width / 2f, 0.01f);
            Assert.Equal(0f, At(rows[i]).Y);
            right = x - width / 2f - QuestListView.TASK_PLACE_SPACE;
        }
    }

    /// <summary>
    /// Adds goals g1 to g{count}, all active, and runs 0.6 seconds so that the first rows have come
    /// to rest before a test changes anything.
    /// </summary>
    private HeadlessHost LoadGoals(int count)
    {
        for (var i = 1; i <= count; i++) level.Quest($"g{i}");
        var host = level.Load();
        host.RunSeconds(0.6f);
        return host;
    }

    /// <summary>The row that left is kept hidden and made the next new row: the list never holds more than one row beyond those on show.</summary>
    [Fact]
    public void Five_open_goals_show_three_rows_and_a_completed_one_slides_up_and_out_before_the_fourth_slides_in()
    {
        var host = LoadGoals(5);
        var shownFirst = Shown();
        AssertRightAligned();
        var second = RowOf("g2");

        // One change runs in stages: the row is struck at the next step, has risen part of the way
        // after 0.25 seconds, and is hidden by about 0.55 seconds while g4 is still to the right
        // of its place. After 1.05 seconds the rows are at rest.
        System.CompleteQuest("g2");
        host.Step();
        var struck = Text(second);
        host.RunSeconds(0.25f);
        var rising = At(second).Y;
        host.RunSeconds(0.3f);
        // The hidden row stays in QuestPlaces, and g4 already counts as active although its centre
        // is still beyond 540.
        var waiting = (second.GameObject.ActiveSelf, List.QuestPlaces.Contains(second), At(RowOf("g4")).X > PanelWidth / 2f - 10f);
        host.RunSeconds(0.5f);
        var shownAfter = Shown();
        AssertRightAligned();
        System.CompleteQuest("g1");
        host.RunSeconds(1.1f);

        Assert.Equal(["Goal g1", "Goal g2", "Goal g3"], shownFirst);
        Assert.Equal("~Goal g2", struck);
        Assert.InRange(rising, 10f, 60f + QuestListView.TOP_SPACE);
        Assert.Equal((false, true, true), waiting);
        Assert.Equal(["Goal g1", "Goal g3", "Goal g4"], shownAfter);
        Assert.Equal(["Goal g3", "Goal g4", "Goal g5"], Shown());
        AssertRightAligned();
        // g4 got a new row; g2's hidden row then served g5, and g1's became the spare. That makes
        // three shown and one hidden, four children in total.
        Assert.Same(second, RowOf("g5"));
        Assert.Equal(4, List.Transform.ChildCount);
        Assert.False(List.IsShowing);
    }

    [Fact]
    public void Two_goals_completed_in_one_update_leave_together_and_the_open_goals_fill_their_places()
    {
        var host = LoadGoals(5);
        var (first, third) = (RowOf("g1"), RowOf("g3"));

        // SetState on both goals followed by one UpdateTasks gives the list a single update with
        // two changes. CompleteQuest would announce an update for each goal.
        QuestLevel.Get("g1").SetState(Quest.States.Complete);
        QuestLevel.Get("g3").SetState(Quest.States.Complete);
        QuestSystem.UpdateTasks();
        host.RunSeconds(0.3f);
        var bothRising = (At(first).Y, At(third).Y);
        host.RunSeconds(0.8f);

        Assert.True(bothRising.Item1 > 0f && bothRising.Item1 == bothRising.Item2, $"rows at {bothRising}");
        Assert.Equal(["Goal g2", "Goal g4", "Goal g5"], Shown());
        AssertRightAligned();
    }

    [Fact]
    public void An_update_during_a_slide_is_shown_after_it_in_order()
    {
        var host = LoadGoals(5);
        var second = RowOf("g2");

        System.CompleteQuest("g1");
        host.Step();
        System.CompleteQuest("g2");
        host.Step();
        // The second goal is struck through at once, but its row stays at height 0 because the
        // first slide is still under way.
        var heldDuringFirst = (At(second).Y, List.IsShowing, Text(second));
        host.RunSeconds(0.85f);
        var stillHeld = At(second).Y;
        // Long enough for the rest of the first slide and the whole of the second.
        host.RunSeconds(1.3f);

        Assert.Equal((0f, true, "~Goal g2"), heldDuringFirst);
        Assert.Equal(0f, stillHeld);
        Assert.Equal(["Goal g3", "Goal g4", "Goal g5"], Shown());
        AssertRightAligned();
    }

    /// <summary>Each counting row shows its own quest's count; another quest's progress never shows in it.</summary>
    [Fact]
    public void Partial_and_collect_rows_count_their_own_goal()
    {
        level.Partial("berries", 3).Partial("other", 2).Collect("wood", "wood", 10).OnQuests("""{ "$type": "CollectResourcesLitener" }""");
        level.Level.Exchanger("bush", "exchange_stall", MechanicLevel.Player, extra: QuestLevel.Trigger("PartialQuestTrigger", "berries"));
        var host = level.Load();
        host.RunSeconds(0.6f);
        // The casts also check the row's class: a row of the wrong kind would throw here.
        var (berries, other, wood) = ((PartialQuestItemView)RowOf("berries"), (PartialQuestItemView)RowOf("other"), (CollectResourcesQuestItemView)RowOf("wood"));
        var before = (berries.PartCountText!.Text, other.PartCountText!.Text, wood.ResourcesCountText!.Text);

        level.Use("bush");
        ResourceSystem.PutResources(TestRows.Set(("stone", 2)));
        ResourceSystem.PutResources(TestRows.Set(("wood", 3)));

        Assert.Equal(("0/3", "0/2", "0/10"), before);
        // Wood reaches 6 from the 3 put in directly and 3 from using the bush; the stone adds
        // nothing.
        Assert.Equal(("1/3", "0/2", "6/10"), (berries.PartCountText.Text, other.PartCountText.Text, wood.ResourcesCountText.Text));
        Assert.Equal(["Goal berries", "Goal other", "Goal wood"], Shown());
        Assert.Equal("wood", wood.ResourceImage!.Sprite?.Name);
    }

    [Theory]
    [InlineData(EventTypes.LevelUnloaded)]
    [InlineData(EventTypes.LevelClosedFromDialog)]
    public void The_end_of_the_level_takes_every_row_and_the_slide_under_way(int levelEnd)
    {
        var host = LoadGoals(4);
        System.CompleteQuest("g1");
        host.RunSeconds(0.2f);
        // ToList copies the rows, because the live list is emptied by the event.
        var old = List.ActiveItems.ToList();

        EM.Trigger(levelEnd);
        // Runs longer than a full slide, so a slide that had survived the event would show its
        // effect.
        host.RunSeconds(1.5f);
        var cleared = (List.Transform.ChildCount, List.ActiveItems.Count, List.QuestPlaces.Count, List.IsShowing);
        QuestSystem.UpdateTasks();
        host.RunSeconds(0.6f);

        Assert.Equal((0, 0, 0, false), cleared);
        Assert.All(old, row => Assert.True(row.IsDestroyed));
        Assert.Equal(["Goal g2", "Goal g3", "Goal g4"], Shown());
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The start of a level clears the list of the level before; this list then shows its own level's goals afresh.</summary>
    [Fact]
    public void A_task_view_reset_rebuilds_the_rows_from_the_live_goals()
    {
        var host = LoadGoals(4);
        System.CompleteQuest("g1");
        host.RunSeconds(0.2f);
        // Inactive rows are included so that hidden ones are also checked for destruction.
        var old = List.GetComponentsInChildren<QuestItemView>(includeInactive: true);

        EM.Trigger(EventTypes.LevelUnloadedTaskView);
        host.RunSeconds(1.5f);

        Assert.All(old, row => Assert.True(row.IsDestroyed));
        Assert.Equal(["Goal g2", "Goal g3", "Goal g4"], Shown());
        // Three children and no spare: the rebuild keeps no hidden row from before.
        Assert.Equal(3, List.Transform.ChildCount);
        AssertRightAligned();
    }

    [Fact]
    public void A_goal_of_a_kind_without_a_template_is_logged_and_gets_no_row()
    {
        // The goal without a template comes first, so the test also shows that the goal after it
        // still gets its row and that no gap is left.
        level.OnQuests("""{ "$type": "KestEngine.Tests.Levels.Quests.LoreQuest", "id": "lore" }""").Quest("g1");
        var host = level.Load(errorsExpected: true);
        host.RunSeconds(0.6f);

        Assert.Contains("Невозможно загрузить шаблон отображения задачи для: LoreQuestItemView", host.LogCapture.Errors);
        Assert.Equal(["Goal g1"], Shown());
        AssertRightAligned();
    }
}
