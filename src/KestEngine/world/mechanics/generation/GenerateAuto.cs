using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// Passive income: while switched on, the object is one of the producers that the level's
/// <see cref="GenerateAutoSystem"/> pays "Give Resources" at the end of each shared cycle.
/// </summary>
public sealed class GenerateAuto : ObjectMechanic
{
    private ObjectResources? giveResources;
    private IProgressBarIndicator? progressBarIndicator;
    private bool isStarted;

    public override bool IsBusy => false;

    /// <summary>What one cycle pays; none when the row gives nothing.</summary>
    public ObjectResources? GiveResources => giveResources;

    /// <summary>Shows the shared cycle's progress on the object's bar, when it has one.</summary>
    public void SetProgress(float progress)
    {
        if (progressBarIndicator is not null && progressBarIndicator is not EngineObject { IsDestroyed: true })
            progressBarIndicator.ShowProgressBar(progress);
    }

    /// <summary>Pays one cycle's income now, for a scene action; the cycles pay by themselves.</summary>
    [SceneCallable]
    public void Complete() => ResourceSystem.PutResources(giveResources);

    protected override void Start()
    {
        isStarted = true;
        GenerateAutoSystem.Register(this);
        progressBarIndicator = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        giveResources = TryGetParameter<ObjectResources>(ObjectParameters.GiveResources, out var give) ? give : null;
    }

    protected override void OnEnable()
    {
        if (isStarted) GenerateAutoSystem.Register(this);
    }

    protected override void OnDisable()
    {
        if (isStarted) GenerateAutoSystem.Unregister(this);
    }
}
