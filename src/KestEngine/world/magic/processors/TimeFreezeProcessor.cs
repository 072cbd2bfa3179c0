using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Freezes the level: the timer stops (one hold of its counted pause per start, each released by its
/// own end, so a dialog closed meanwhile never resumes it) and a second effect of its own holds the
/// objects' decay until the last freeze ends.
/// </summary>
public sealed class TimeFreezeProcessor : Processor<TimeFreezeMagicListener>
{
    private TimeFreezeObjectsProcessor? objectsProcessor;
    private int frozen;

    public override void Start(TimeFreezeMagicListener obj)
    {
        EM.Trigger(GameTimerEventTypes.Pause, true);
        frozen++;
        if (objectsProcessor is not null) return;
        objectsProcessor = new TimeFreezeObjectsProcessor();
        EM.Trigger(ProcessorEventTypes.AddProcessor, objectsProcessor);
    }

    public override void End(TimeFreezeMagicListener obj)
    {
        EM.Trigger(GameTimerEventTypes.Pause, false);
        if (--frozen > 0 || objectsProcessor is not { } objects) return;
        objectsProcessor = null;
        EM.Trigger(ProcessorEventTypes.RemoveProcessor, objects);
    }
}
