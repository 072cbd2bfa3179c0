using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ProcessorSystem;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay;
using NORVAK.Container;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// The level's magic schedule: after each wait (on the level clock, so a pause holds it) an offer
/// is made, the player picks one magic in the panel, and it acts as a processor for its time. The
/// next wait starts at the pick; an offer that falls due while a magic acts is made when it ends.
/// </summary>
public sealed class MagicSystem : Component
{
    public const string TimeFreezeMagic = "MagicTimeFreeze";
    public const float RandomIntervalTime = 60f;
    private const int RandomOfferSize = 3;

    public List<MagicInterval> magicIntervals = new();
    public bool canRandomGenerateResources;
    public string[] excludeAbilitiesFromRandom = [];

    public int currentMagicInterval;
    public MagicStates currentMagicState = MagicStates.WAITING;
    public MagicData? currentMagicData;
    public TimeActionAlterable? timeAction;
    public bool needStartNextInteval;

    private IProcessor? currentProcessor;
    private TimeActionAlterable? waitAction;
    private Action<object?>? processorSelected;

    protected override void Awake()
    {
        processorSelected = OnProcessorSelected;
        EM.StartListening(MagicEventTypes.ProcessorSelected, processorSelected);
    }

    protected override void OnDestroy() => EM.StopListening(MagicEventTypes.ProcessorSelected, processorSelected!);

    protected override void Start()
    {
        if (IsEasy && !LoadManager.IsPuzzle) RemoveMagicFromInterval(TimeFreezeMagic);
        if (magicIntervals.Count > 0) OnStartNextInterval();
    }

    private static bool IsEasy => ProfileManager.HasProfile && ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity == LevelComplexity.Easy;

    public void OnStartNextInterval()
    {
        var wait = currentMagicInterval < magicIntervals.Count ? magicIntervals[currentMagicInterval].startTime : RandomIntervalTime;
        waitAction?.Cancel();
        waitAction = TimeManager.PutTimeActionAlterable(this, wait, null, OnIntervalFinish);
        EM.Trigger(MagicEventTypes.StartInterval, wait);
        currentMagicState = MagicStates.WAITING;
    }

    public void OnIntervalFinish()
    {
        if (currentMagicState == MagicStates.USING)
        {
            needStartNextInteval = true;
            return;
        }
        MagicInterval offer;
        if (currentMagicInterval < magicIntervals.Count) offer = magicIntervals[currentMagicInterval];
        else if (!canRandomGenerateResources) return;
        else if (RandomOffer() is { } random) offer = random;
        else return;
        currentMagicInterval++;
        if (!offer.magicIds.Exists(id => NVContainer.Get<MagicSettings>().Get(id) is not null))
        {
            // Nothing of it could be picked, so waiting for a pick would end the schedule for good.
            Log.Warning($"Предложение магии {currentMagicInterval} без известных магий ({string.Join(", ", offer.magicIds)}): пропущено", this);
            OnStartNextInterval();
            return;
        }
        EM.Trigger(MagicEventTypes.StartRenewal, offer);
    }

    private MagicInterval? RandomOffer()
    {
        var excludeFreeze = IsEasy;
        var ids = NVContainer.Get<MagicSettings>().Items
            .Select(row => row.id)
            .Where(id => !excludeAbilitiesFromRandom.Contains(id) && !(excludeFreeze && id == TimeFreezeMagic))
            .ToList();
        Log.Info("Random Magic List: " + ids.Count + string.Join(", ", ids));
        if (ids.Count == 0) return null;
        var offer = new MagicInterval { startTime = RandomIntervalTime };
        foreach (var position in RandomInts(0, ids.Count, RandomOfferSize)) offer.magicIds.Add(ids[position]);
        return offer;
    }

    /// <summary>
    /// Distinct numbers from 0 to <paramref name="max"/> - 1 in the order drawn; as many as there
    /// are when fewer than <paramref name="arraySize"/>, so a short table cannot hang the draw.
    /// </summary>
    public static int[] RandomInts(int min, int max, int arraySize)
    {
        var result = new int[Math.Clamp(arraySize, 0, Math.Max(max, 0))];
        for (var filled = 0; filled < result.Length;)
        {
            var draw = RandomSource.Range(0, max);
            if (Array.IndexOf(result, draw, 0, filled) < 0) result[filled++] = draw;
        }
        return result;
    }

    public void OnProcessorSelected(object? data)
    {
        OnStartNextInterval();
        if (data is not string magicId || NVContainer.Get<MagicSettings>().Get(magicId) is not { } magic) return;
        IProcessor processor;
        try
        {
            processor = MagicProcessorFactory.GetProcessor(magic);
        }
        catch (ArgumentException e)
        {
            // Left in WAITING, or every later offer would wait for an end that never comes.
            Log.Error($"Не удалось запустить магию {magicId}: {e.Message}", this);
            return;
        }
        currentMagicData = magic;
        currentProcessor = processor;
        currentMagicState = MagicStates.USING;
        EM.Trigger(ProcessorEventTypes.AddProcessor, processor);
        EM.Trigger(MagicEventTypes.StartUsing, magic);
        timeAction = TimeManager.PutTimeActionAlterable(this, magic.Time, null, () => EndMagic(MagicEventTypes.ResetSelectedProcessor));
    }

    /// <summary>Ends the running magic at once: its effect is undone, its end is announced, and a deferred offer comes.</summary>
    [SceneCallable]
    public void CancelCurrentMagic()
    {
        if (timeAction is null || timeAction.IsCanceled || currentMagicData is null) return;
        timeAction.Cancel();
        EndMagic(MagicEventTypes.ResetProcessors);
    }

    public void OnResetProcessors()
    {
        currentMagicState = MagicStates.WAITING;
        EM.Trigger(MagicEventTypes.ResetProcessors);
    }

    public void OnResetSelectedProcessor()
    {
        currentMagicState = MagicStates.WAITING;
        EM.Trigger(MagicEventTypes.ResetSelectedProcessor);
    }

    private void EndMagic(int resetEvent)
    {
        EM.Trigger(ProcessorEventTypes.RemoveProcessor, currentProcessor);
        currentProcessor = null;
        if (resetEvent == MagicEventTypes.ResetProcessors) OnResetProcessors();
        else OnResetSelectedProcessor();
        var ended = currentMagicData;
        currentMagicData = null;
        EM.Trigger(MagicEventTypes.EndUsing, ended);
        if (!needStartNextInteval) return;
        needStartNextInteval = false;
        OnIntervalFinish();
    }

    /// <summary>Takes a magic out of every listed offer; offers left empty go too.</summary>
    [SceneCallable]
    public void RemoveMagicFromInterval(string magic)
    {
        for (var i = magicIntervals.Count - 1; i >= 0; i--)
        {
            magicIntervals[i].magicIds.RemoveAll(id => id == magic);
            if (magicIntervals[i].magicIds.Count == 0) magicIntervals.RemoveAt(i);
        }
    }
}
