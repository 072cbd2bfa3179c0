/*
 * Checks the sandbox level's quests through what the player sees: the rows of the task list and
 * the markers on objects. Every test starts from a freshly booted level, clicks an object, waits
 * for the quest itself to change and then compares the views with it. Rows and Marked turn the
 * views into plain strings, so a whole list can be compared at once. Quest state moves before the
 * views have caught up, so the tests let further frames run before reading them.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using Fernhollow.Shell;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.QuestSystem;

namespace Fernhollow.Tests;

/// <summary>The sandbox level's goals as shipped: the task list in its head-up display and the markers on its objects.</summary>
public sealed class SandboxQuestsTests : IDisposable
{
    private const string Level = "LVL_G-0";

    private readonly HeadlessHost host;

    public SandboxQuestsTests()
    {
        host = ShippedGame.BootLevel(Level);
        host.RunSeconds(1f);
    }

    public void Dispose()
    {
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>
    /// Searched for anew on each use, so it follows the current scene; it yields null if no active
    /// list exists.
    /// </summary>
    private static QuestListView List => SceneQueries.FindFirst<QuestListView>()!;

    /// <summary>The rows on show, left to right, as <see cref="Show"/> gives them.</summary>
    private static string[] Rows() => List.ActiveItems.Select(Show).ToArray();

    /// <summary>A row's text, and its counter where it has one; "~" marks a struck-through text.</summary>
    private static string Show(QuestItemView row)
    {
        var text = row.QuestText!.Text;
        // A struck-through text has the combining stroke mixed into its characters; removing it
        // gives back readable words, so a finished row reads "~Clear the boulder".
        var shown = text.Contains(RichText.CombiningStroke) ? "~" + text.Replace(RichText.CombiningStroke.ToString(), "") : text;
        var counter = row switch
        {
            PartialQuestItemView partial => " " + partial.PartCountText!.Text,
            CollectResourcesQuestItemView collect => " " + collect.ResourcesCountText!.Text,
            _ => "",
        };
        return shown + counter;
    }

    /// <summary>The objects whose goal marker shows, by object id.</summary>
    private static string[] Marked() =>
        SceneQueries.FindAll<QuestIndicator>().Select(m => m.GetComponentInParent<ObjectControl>()!.ObjectId).Order(StringComparer.Ordinal).ToArray();

    private void Click(string objectId)
    {
        var look = SceneQueries.FindAll<ObjectControl>().First(o => o.ObjectId == objectId).Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        var middle = look.Transform.TransformPoint(new Vector3(box.Offset, 0));
        host.ClickWorld(new Vector2(middle.X, middle.Y));
        // Lets one frame pass after the click before the caller goes on.
        host.Step();
    }

    [Fact]
    public void The_level_opens_with_three_of_its_four_goals_listed_and_a_marker_on_each_goals_object()
    {
        Assert.Equal(["Bake bread 0/2", "Pick berries 0/3", "Clear the boulder"], Rows());
        // Sorted by id, not by place in the level. The sawmill is marked although its goal, the
        // fourth, has no row yet, so markers do not wait for the list.
        Assert.Equal(["exchange_sawmill", "factory_bakery", "obstacle_boulder", "resource_berry_bush"], Marked());
        Assert.Equal(4, QuestSystem.Quests.Count);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Picking_berries_counts_a_part_in_its_row()
    {
        Click("resource_berry_bush");

        host.RunUntil("the berry pick to count", () => QuestSystem.GetQuest("pick_berries") is PartialQuest { CurrentParts: 1 }, maxSeconds: 20);
        // The wait ends on the quest's own count; one more frame lets the row take it over.
        host.Step();

        Assert.Equal(["Bake bread 0/2", "Pick berries 1/3", "Clear the boulder"], Rows());
    }

    [Fact]
    public void Clearing_the_boulder_strikes_its_row_and_the_fourth_goal_slides_into_the_list()
    {
        Click("obstacle_boulder");

        host.RunUntil("the boulder to be cleared", () => QuestSystem.GetQuest("clear_boulder")!.State == Quest.States.Complete, maxSeconds: 30);
        // Fetched by quest id as soon as the goal completes, since the row leaves the list during
        // the animation and could not be found afterwards.
        var leaving = List.GetComponentsInChildren<QuestItemView>().Single(r => r.LinkedQuest!.Id == "clear_boulder");
        host.RunSeconds(0.2f);
        // Caught 0.2 s into the animation, when the row is already struck through and moving up
        // from its place.
        var rising = (Show(leaving), leaving.GetComponent<RectTransform>()!.AnchoredPosition.Y > 0f);
        host.RunUntil("the list to settle", () => !List.IsShowing, maxSeconds: 2);

        Assert.Equal(("~Clear the boulder", true), rising);
        Assert.Equal(["Bake bread 0/2", "Pick berries 0/3", "Saw planks 0/2"], Rows());
        Assert.Equal(["exchange_sawmill", "factory_bakery", "resource_berry_bush"], Marked());
    }
}
