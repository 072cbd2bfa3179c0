using Engine2D;
using FernhollowEngine.Level.Loading;

namespace FernhollowEngine.Gameplay.ObjectBehaviourSystem;

/// <summary>
/// Starts a level's <see cref="ObjectBehaviour"/>s in three phases, once per level scene: when this
/// component starts, <c>OnStart</c> runs on every behaviour registered so far in registration order,
/// then <c>OnStart2</c> on every one, then <c>OnStart3</c>. A behaviour created later (a spawned
/// object, a worker) gets its three phases at once, one after the other. A failing phase is logged
/// with the behaviour and does not keep it, or the others, from their later phases. Once all have
/// run, <see cref="LoadEventTypes.LevelReady"/> announces that the level can be shown.
/// </summary>
public sealed class ObjectBehaviourSystem : Component
{
    private static readonly StartPhase[] phases = [StartPhase.First, StartPhase.Second, StartPhase.Third];
    private static readonly WorldLocal<ObjectBehaviourSystem> cached = new();

    private List<ObjectBehaviour> objectBehaviours = new();
    private bool isStarted;

    /// <summary>The scene's system, searched for again whenever the one found before is gone; null when there is none.</summary>
    public static ObjectBehaviourSystem? instance
    {
        get
        {
            if (IsDead(cached.Value)) cached.Value = SceneQueries.FindFirst<ObjectBehaviourSystem>();
            return cached.Value;
        }
    }

    public static void RegisterBehaviour(ObjectBehaviour behaviour)
    {
        if (instance is not { } system) return;
        if (!system.isStarted)
        {
            system.objectBehaviours.Add(behaviour);
            return;
        }
        foreach (var phase in phases) Run(behaviour, phase);
    }

    /// <summary>
    /// Behaviours that register while the phases run (one created in an <c>OnStart</c>) wait for the
    /// walk to end, so the list is never changed under it, and then get their own three phases.
    /// </summary>
    protected override void Start()
    {
        while (objectBehaviours.Count > 0)
        {
            var batch = objectBehaviours;
            objectBehaviours = new List<ObjectBehaviour>();
            foreach (var phase in phases)
            {
                foreach (var behaviour in batch) Run(behaviour, phase);
            }
        }
        isStarted = true;
        EM.Trigger(LoadEventTypes.LevelReady);
    }

    private static void Run(ObjectBehaviour behaviour, StartPhase phase)
    {
        if (behaviour.IsDestroyed) return;
        try
        {
            behaviour.RunPhase(phase);
        }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name}.{PhaseName(phase)}: {e}", behaviour);
        }
    }

    private static string PhaseName(StartPhase phase) => phase switch
    {
        StartPhase.First => "OnStart",
        StartPhase.Second => "OnStart2",
        _ => "OnStart3",
    };
}
