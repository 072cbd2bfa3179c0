using Engine2D;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Common.Times;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// The level's one cycle of passive income: every <see cref="rechargeTime"/> seconds (times the
/// speed factor) each registered <see cref="GenerateAuto"/> puts its "Give Resources" into the
/// stock, in registration order, and the next cycle starts. The cycle never stops while the level
/// runs. Speed effects are kept one factor per effect: an effect acting on several producers
/// counts once, and each effect's end takes away its own factor, in whatever order effects end.
/// </summary>
public sealed class GenerateAutoSystem : SingleObjectInScene<GenerateAutoSystem>
{
    [SerializeField] private float rechargeTime = 3f;

    private readonly List<GenerateAuto> generateMechanics = new();
    private readonly List<GenerateAuto> snapshot = new();
    private readonly Dictionary<object, EffectFactor> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Action<float> showProgress;
    private readonly Action completeCycle;
    private float rechargeTimeMultiplier = 1f;
    private TimeActionAlterable? rechargeAction;

    public GenerateAutoSystem()
    {
        showProgress = ShowProgress;
        completeCycle = CompleteCycle;
    }

    /// <summary>The shared speed factor as stored: 1 at the start, times the factor of every effect in force.</summary>
    public static float CurrentRechargeTimeMultiplier
    {
        get => instance?.rechargeTimeMultiplier ?? 1f;
        set
        {
            if (instance is { } system) system.SetMultiplier(value);
        }
    }

    /// <summary>Whether a speed effect is in force.</summary>
    public static bool MultiplierApplied => instance is { effects.Count: > 0 };

    public static void Register(GenerateAuto generateDirect)
    {
        if (instance is { } system && !system.generateMechanics.Contains(generateDirect)) system.generateMechanics.Add(generateDirect);
    }

    public static void Unregister(GenerateAuto generateDirect) => instance?.generateMechanics.Remove(generateDirect);

    /// <summary>
    /// A speed effect starts (<paramref name="apply"/>) or ends on one producer. The first start of
    /// an <paramref name="effect"/> multiplies the factor by <paramref name="multiplier"/>; its start
    /// on more producers only counts them, and the end on the last of them divides its own factor
    /// out again. An end without a start does nothing.
    /// </summary>
    public static void RechargeTimeMultiplier(float multiplier, bool apply, object effect)
    {
        if (instance is not { } system) return;
        if (apply) system.ApplyEffect(effect, multiplier);
        else system.RemoveEffect(effect);
    }

    protected override void Start() => StartCycle();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        rechargeAction?.Cancel();
        rechargeAction = null;
    }

    private void ApplyEffect(object effect, float multiplier)
    {
        if (effects.TryGetValue(effect, out var held))
        {
            held.Producers++;
            return;
        }
        effects.Add(effect, new EffectFactor(multiplier));
        SetMultiplier(rechargeTimeMultiplier * multiplier);
    }

    private void RemoveEffect(object effect)
    {
        if (!effects.TryGetValue(effect, out var held)) return;
        if (--held.Producers > 0) return;
        effects.Remove(effect);
        SetMultiplier(rechargeTimeMultiplier / held.Factor);
    }

    private void SetMultiplier(float multiplier)
    {
        rechargeTimeMultiplier = multiplier;
        rechargeAction?.SetTime(rechargeTime * rechargeTimeMultiplier);
    }

    private void StartCycle() => rechargeAction = TimeManager.PutTimeActionAlterable(rechargeTime * rechargeTimeMultiplier, showProgress, completeCycle);

    /// <summary>Over a copy, so a producer switched on or off by a bar or a payment changes the next cycle, not this walk.</summary>
    private void TakeSnapshot()
    {
        snapshot.Clear();
        snapshot.AddRange(generateMechanics);
    }

    private void ShowProgress(float progress)
    {
        TakeSnapshot();
        foreach (var producer in snapshot) producer.SetProgress(progress);
    }

    private void CompleteCycle()
    {
        TakeSnapshot();
        foreach (var producer in snapshot)
        {
            if (!producer.IsDestroyed) ResourceSystem.PutResources(producer.GiveResources);
        }
        StartCycle();
    }

    private sealed class EffectFactor(float factor)
    {
        public float Factor { get; } = factor;

        public int Producers { get; set; } = 1;
    }
}
