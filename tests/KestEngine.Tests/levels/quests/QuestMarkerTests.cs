/*
 * Checks when quest markers and their help signs are visible, using a level with two goals and two
 * markers that both follow the goal "mill". The constructor describes the level, and Load must run
 * first in each test, since it sets the host and starts recording the pointer events. Tests then
 * use objects or move the pointer over a task row, and read visibility as pairs: mill-marker
 * first, own-marker second.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.QuestSystem;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>A goal's markers on the level's objects, and the goal's row in the task list pointing at them.</summary>
public sealed class QuestMarkerTests : IDisposable
{
    private readonly QuestLevel level = new QuestLevel().TaskList();
    private readonly List<string> pointer = new();
    private HeadlessHost host = null!;

    /// <summary>
    /// Two goals, each completed by using its object. One marker takes the mill's goal from the
    /// trigger above it; the other sits below the stall's trigger but keeps the mill's goal it names.
    /// </summary>
    public QuestMarkerTests()
    {
        level.Quest("mill").Quest("stall");
        level.Level.Exchanger("mill", "exchange_mill", MechanicLevel.Player).Exchanger("stall", "exchange_stall", MechanicLevel.Player);
        level.Level.Object(Flag("mill", Marker("mill-marker", "")));
        // The marker hangs under the stall's trigger but has a quest id of its own. With
        // getIdFromTriggerOnlyIfIdEmpty set, the trigger's id is not taken over, so this marker
        // follows "mill".
        level.Level.Object(Flag("stall", Marker("own-marker", "\"questId\": \"mill\", \"getIdFromTriggerOnlyIfIdEmpty\": true")));
    }

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Inactive objects are included because a marker is switched off when its goal ends, and the
    /// tests must still find it.
    /// </summary>
    private static QuestIndicator Indicator(string name) => SceneQueries.FindAll<QuestIndicator>(includeInactive: true).Single(i => i.Name == name);

    private static (bool, bool) Shown => (Indicator("mill-marker").GameObject.ActiveSelf, Indicator("own-marker").GameObject.ActiveSelf);

    private static (bool, bool) HelpShown => (Help("mill-marker"), Help("own-marker"));

    /// <summary>
    /// Relies on Marker writing the help object as the marker's first child. ActiveSelf reads that
    /// object's own flag, whatever the state of its parent.
    /// </summary>
    private static bool Help(string marker) => Indicator(marker).Transform.Children[0].GameObject.ActiveSelf;

    private static QuestItemView Row(string id) => SceneQueries.FindFirst<QuestListView>()!.ActiveItems.Single(r => r.LinkedQuest!.Id == id);

    /// <summary>A quest trigger of the object <paramref name="objectName"/>'s goal, hooked on its mechanic from beside it, with a marker below.</summary>
    private static string Flag(string objectName, string marker) => $$"""
        { "id": "{{objectName}}-flag", "components": [
            { "$type": "{{QuestLevel.Namespace}}QuestTrigger", "questId": "{{objectName}}", "interactableMechanic": { "$ref": "{{objectName}}" } } ],
          "children": [ {{marker}} ] }
        """;

    /// <summary>
    /// The id of the help object is derived from the marker's name, so names must be unique within
    /// the level or the reference would be ambiguous.
    /// </summary>
    private static string Marker(string name, string fields) => $$"""
        { "id": "{{name}}", "name": "{{name}}", "components": [
            { "$type": "QuestIndicator", "helpIndicator": { "$ref": "{{name}}-help" }{{(fields.Length == 0 ? "" : ", " + fields)}} } ],
          "children": [ { "id": "{{name}}-help", "name": "help" } ] }
        """;

    private void Load()
    {
        host = level.Load();
        host.RunSeconds(0.6f);
        // Listening starts after the load, so the list holds the pointer events of the test's own
        // moves.
        EM.StartListening(QuestEventTypes.QuestPointerEnter, id => pointer.Add($"enter {id}"));
        EM.StartListening(QuestEventTypes.QuestPointerExit, id => pointer.Add($"exit {id}"));
    }

    private void PointAtRow(string id)
    {
        // The step after the move lets the host process the new pointer position; without it the
        // row would not have reacted yet.
        host.PointerMove(Row(id).RectTransform.ScreenRect.Center);
        host.Step();
    }

    private void PointAway()
    {
        host.PointerMove(new Vector2(5, 5));
        host.Step();
    }

    [Fact]
    public void A_marker_shows_exactly_while_its_goal_is_active()
    {
        Load();
        var atStart = (Shown, HelpShown);

        // Finishing the stall's goal changes neither marker, although one sits below the stall's
        // trigger.
        level.Use("stall");
        var stallDone = Shown;
        level.Use("mill");

        Assert.Equal(((true, true), (false, false)), atStart);
        Assert.Equal((true, true), stallDone);
        Assert.Equal((false, false), Shown);
    }

    [Fact]
    public void Pointing_at_a_goals_row_darkens_it_and_shows_the_help_markers_of_that_goal_for_three_seconds()
    {
        Load();
        var text = Row("mill").QuestText!;
        var normal = text.Color;

        PointAtRow("mill");
        var over = (text.Color, HelpShown);
        // The pointer stays on the row, so the help goes out by its own timer here and not because
        // the pointer left.
        host.RunSeconds(QuestIndicator.HelpIndicatorShowingTime + 0.1f);
        var later = HelpShown;
        PointAway();

        Assert.Equal((Color.Black, (true, true)), over);
        Assert.Equal((false, false), later);
        Assert.Equal(normal, text.Color);
        Assert.Equal(["enter mill", "exit mill"], pointer);
    }

    /// <summary>The hide of the first visit is dropped when the pointer leaves, so it cannot cut the second visit short.</summary>
    [Fact]
    public void Leaving_the_row_hides_the_help_at_once_and_a_new_visit_gets_its_full_time()
    {
        Load();

        // With the first visit at 0 seconds, its hide would fall at 3. The pointer leaves at 1 and
        // returns at 2, the help is checked at 3.5 and must still show, and the second visit's own
        // hide falls at 5, before the last check at 5.1.
        PointAtRow("mill");
        host.RunSeconds(1f);
        PointAway();
        var left = HelpShown;
        host.RunSeconds(1f);
        PointAtRow("mill");
        host.RunSeconds(1.5f);
        var pastFirstHide = HelpShown;
        host.RunSeconds(1.6f);

        Assert.Equal((false, false), left);
        Assert.Equal((true, true), pastFirstHide);
        Assert.Equal((false, false), HelpShown);
    }

    [Fact]
    public void A_hidden_marker_ignores_its_goal_until_shown_again()
    {
        Load();
        var marker = Indicator("mill-marker");

        marker.Hide();
        // An update for an active goal and a visit to its row would normally show the marker and
        // its help; after Hide neither may do so.
        QuestSystem.UpdateTasks();
        PointAtRow("mill");
        // Read before Show, which changes the marker again.
        var hidden = (marker.GameObject.ActiveSelf, Help("mill-marker"));
        marker.Show();
        level.Use("mill");

        Assert.Equal((false, false), hidden);
        Assert.False(marker.GameObject.ActiveSelf);
    }
}
