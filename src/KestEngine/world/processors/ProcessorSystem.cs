using Engine2D;

namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>
/// Pairs the level's running effects with the listeners they may act on, driven only by the four
/// processor events, so effects and listeners never refer to each other. Every start has exactly
/// one end: when the processor goes, or when the listener goes, whichever comes first.
/// </summary>
public sealed class ProcessorSystem : Component
{
    private readonly List<IProcessor> processors = new();
    private readonly List<Listener> listners = new();
    private readonly HashSet<(IProcessor, Listener)> started = new();
    private Action<object?>? onAddListener, onRemoveListener, onAddProcessor, onRemoveProcessor;

    public IEnumerable<IProcessor> Processors => processors;

    public IEnumerable<Listener> Listners => listners;

    protected override void Awake()
    {
        onAddListener = OnAddListener;
        onRemoveListener = OnRemoveListener;
        onAddProcessor = OnAddProcessor;
        onRemoveProcessor = OnRemoveProcessor;
        EM.StartListening(ProcessorEventTypes.AddListener, onAddListener);
        EM.StartListening(ProcessorEventTypes.RemoveListener, onRemoveListener);
        EM.StartListening(ProcessorEventTypes.AddProcessor, onAddProcessor);
        EM.StartListening(ProcessorEventTypes.RemoveProcessor, onRemoveProcessor);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(ProcessorEventTypes.AddListener, onAddListener!);
        EM.StopListening(ProcessorEventTypes.RemoveListener, onRemoveListener!);
        EM.StopListening(ProcessorEventTypes.AddProcessor, onAddProcessor!);
        EM.StopListening(ProcessorEventTypes.RemoveProcessor, onRemoveProcessor!);
    }

    public void OnAddListener(object? data)
    {
        if (data is not Listener listener || listners.Contains(listener)) return;
        listners.Add(listener);
        foreach (var processor in processors.ToArray()) StartPair(processor, listener);
    }

    public void OnRemoveListener(object? data)
    {
        if (data is not Listener listener || !listners.Contains(listener)) return;
        foreach (var processor in processors.ToArray()) EndPair(processor, listener);
        listners.Remove(listener);
        foreach (var processor in processors.ToArray()) EndPair(processor, listener);
    }

    public void OnAddProcessor(object? data)
    {
        if (AsProcessor(data, ProcessorEventTypes.AddProcessor) is not { } processor || processors.Contains(processor)) return;
        processors.Add(processor);
        foreach (var listener in listners.ToArray()) StartPair(processor, listener);
    }

    public void OnRemoveProcessor(object? data)
    {
        if (AsProcessor(data, ProcessorEventTypes.RemoveProcessor) is not { } processor || !processors.Contains(processor)) return;
        foreach (var listener in listners.ToArray()) EndPair(processor, listener);
        processors.Remove(processor);
        foreach (var listener in listners.ToArray()) EndPair(processor, listener);
    }

    // Effects raise processor events from inside these walks (a freeze brings its own second
    // effect), so a pair may already have been started or ended by a nested walk: the record of
    // started pairs keeps every start matched by exactly one end.
    private void StartPair(IProcessor processor, Listener listener)
    {
        if (!processors.Contains(processor) || !listners.Contains(listener) || !started.Add((processor, listener))) return;
        processor.Start(listener);
    }

    private void EndPair(IProcessor processor, Listener listener)
    {
        if (started.Remove((processor, listener))) processor.End(listener);
    }

    private IProcessor? AsProcessor(object? data, int eventType)
    {
        if (data is null or IProcessor) return data as IProcessor;
        Log.Error($"ProcessorSystem: событие 0x{eventType:X} ждёт IProcessor, получен {data.GetType().Name}", this);
        return null;
    }
}
