using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ProcessorSystem;
using NORVAK.Container.Exceptions;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>
/// Starts one debuff of the debuff table when a scene event calls <see cref="Activate"/>, for its own
/// <see cref="time"/> on the level clock (0: until <see cref="Deactivate"/>). Activating again replaces
/// the running debuff, so that no effect is left behind without its end.
/// </summary>
public sealed class DebuffInvoker : Component
{
    /// <summary>The debuff whose run the head-up display shows with an icon.</summary>
    public const string SpeedDownProductionId = "DebuffSpeedDownProduction";

    public string debuffId = string.Empty;

    /// <summary>Seconds of level time the debuff runs; 0 for no automatic end.</summary>
    public float time;

    private IProcessor? processor;
    private TimeActionAlterable? timer;
    private bool showsIcon;

    /// <summary>The running debuff's processor; null while none runs.</summary>
    public IProcessor? Processor => processor;

    [SceneCallable]
    public void Activate()
    {
        if (Build() is not { } next) return;
        Deactivate();
        processor = next;
        EM.Trigger(ProcessorEventTypes.AddProcessor, next);
        if (time > 0f) timer = TimeManager.PutTimeActionAlterable(this, time, null, Deactivate);
        showsIcon = debuffId == SpeedDownProductionId;
        if (showsIcon) EM.Trigger(EventTypes.SpeedDownIconOn);
    }

    [SceneCallable]
    public void Deactivate()
    {
        if (processor is not { } running) return;
        processor = null;
        timer?.Cancel();
        timer = null;
        EM.Trigger(ProcessorEventTypes.RemoveProcessor, running);
        if (showsIcon) EM.Trigger(EventTypes.SpeedDownIconOff);
        showsIcon = false;
    }

    private IProcessor? Build()
    {
        try
        {
            if (NVContainer.Get<DebuffSettings>().Get(debuffId) is { } row) return DebuffProcessorFactory.GetProcessor(row);
            Log.Error($"Дебафф '{debuffId}' не найден в DebuffSettings", this);
        }
        catch (Exception e) when (e is ArgumentException or SettingsAssetNotFoundException)
        {
            Log.Error($"Дебафф '{debuffId}' не запущен: {e.Message}", this);
        }
        return null;
    }
}
