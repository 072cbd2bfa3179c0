using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Common.Bindings;

/// <summary>Turns the visible-dialog flag of the interface into the pause of the clocks.</summary>
public sealed class PauseBindings : Binding
{
    // Not tied to this component: the pause has to keep working for the whole run.
    public override void Bind() =>
        EM.StartListening(UIEventTypes.UIDialogVisibileChanged, static visible => EM.Trigger(TimeEvents.Pause, visible));
}
