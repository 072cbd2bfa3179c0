using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.QuestSystem;
using FernhollowEngine.Gameplay.ResourceSystem;

namespace LevelPlayer;

/// <summary>How a played level ended: won or not, the level time its result recorded, its stars.</summary>
public readonly record struct PlayOutcome(bool Won, int Seconds, int Stars, int Clicks, string Goals);

/// <summary>
/// A simple automated player for a level already in play: whenever a worker is free and nothing
/// waits for one, it clicks the cheapest object it can use now among those that serve an open goal
/// (the goal's own objects, those giving what a goal collects, those giving what such a use costs,
/// and obstacles while something wanted is out of reach), and, when none of those can be used, the
/// cheapest object of all. It plans nothing ahead, so its times set the level's limits: the best
/// stars need better play than this.
/// </summary>
public sealed class GreedyPlayer
{
    private const float Think = 0.25f;

    private readonly HeadlessHost host;

    public GreedyPlayer(HeadlessHost host) => this.host = host;

    /// <summary>Plays until the level's result comes or <paramref name="maxSeconds"/> of game time have passed.</summary>
    public PlayOutcome Play(float maxSeconds)
    {
        LevelResult? result = null;
        void OnResult(object? payload) => result = payload as LevelResult;
        EM.StartListening(LevelResultEventTypes.LevelResult, OnResult);
        var clicks = 0;
        try
        {
            for (var t = 0f; t < maxSeconds && result is null; t += Think)
            {
                if (ActionQueue.HasFreeWorker && !AnyWaiting() && Cheapest() is { } next)
                {
                    Click(next);
                    clicks++;
                }
                host.RunSeconds(Think);
            }
        }
        finally
        {
            EM.StopListening(LevelResultEventTypes.LevelResult, OnResult);
        }
        var goals = string.Join(", ", QuestSystem.Quests.Select(q => $"{q.Id} {q.State}"));
        return result is null ? new PlayOutcome(false, (int)maxSeconds, 0, clicks, goals) : new PlayOutcome(true, result.time, result.stars, clicks, goals);
    }

    /// <summary>The usable object to click next; among equals the one nearest the left of the map, so runs repeat.</summary>
    public static Exchange? Cheapest()
    {
        var all = SceneQueries.FindAll<Exchange>().Where(e => e.IsActiveAndEnabled).ToList();
        var usable = all.Where(e => e.State == InteractableMechanic.States.Normal && e.CanUse && e.CheckActivationPossibility()).ToList();
        var wanted = Wanted(all);
        var choice = usable.Where(wanted.Contains).OrderBy(Cost).ThenBy(e => e.Transform.Position.X).FirstOrDefault();
        return choice ?? usable.OrderBy(Cost).ThenBy(e => e.Transform.Position.X).FirstOrDefault();
    }

    /// <summary>The objects that serve an open goal, directly or by giving what such a use takes.</summary>
    private static HashSet<Exchange> Wanted(List<Exchange> all)
    {
        var open = QuestSystem.Quests.Where(q => q.State == Quest.States.Active).ToList();
        var openIds = open.Select(q => q.Id).ToHashSet();
        var needed = open.OfType<CollectResourcesQuest>().Select(q => q.ResourceId).ToHashSet();
        var wanted = all.Where(e => e.GetComponents<BaseQuestTrigger>().Any(t => openIds.Contains(t.QuestId)) || Gives(e).Overlaps(needed)).ToHashSet();
        for (var grown = true; grown;)
        {
            foreach (var use in wanted.ToArray()) needed.UnionWith(Missing(use));
            var before = wanted.Count;
            wanted.UnionWith(all.Where(e => Gives(e).Overlaps(needed)));
            if (wanted.Any(e => !e.CheckActivationPossibility())) wanted.UnionWith(all.Where(IsObstacle));
            grown = wanted.Count > before;
        }
        return wanted;
    }

    private static ObjectResources? Row(Exchange exchange, string column) =>
        exchange.GetComponent<ObjectControl>()?.Params[column] as ObjectResources;

    private static HashSet<string> Gives(Exchange exchange) => Row(exchange, ObjectParameters.GiveResources)?.Keys.ToHashSet() ?? [];

    /// <summary>What the stock lacks for one use of <paramref name="exchange"/>.</summary>
    private static IEnumerable<string> Missing(Exchange exchange) =>
        Row(exchange, ObjectParameters.TakeResources)?.Where(c => ResourceSystem.Resources.GetValueOrDefault(c.Key) < c.Value).Select(c => c.Key) ?? [];

    private static bool IsObstacle(Exchange exchange) =>
        exchange.GetComponent<ObjectControl>()?.ObjectId.StartsWith("obstacle_", StringComparison.Ordinal) == true;

    private static bool AnyWaiting() => SceneQueries.FindAll<Exchange>().Any(e => e.State == InteractableMechanic.States.WaitingQueue);

    private static int Cost(Exchange exchange) => Row(exchange, ObjectParameters.TakeResources)?.Values.Sum() ?? 0;

    /// <summary>A click on the middle of the object's look, as a player would aim.</summary>
    private void Click(Exchange exchange)
    {
        var look = exchange.GetComponent<ObjectControl>()!.Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        var middle = look.Transform.TransformPoint(new Vector3(box.Offset, 0));
        host.ClickWorld(new Vector2(middle.X, middle.Y));
        host.Step();
    }
}
