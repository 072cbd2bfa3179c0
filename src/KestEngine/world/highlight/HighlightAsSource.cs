using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>
/// Makes a map object that gives resources blink while the player points at something that costs
/// a resource it gives and the stock lacks, so the player sees where to get it.
/// </summary>
public sealed class HighlightAsSource : ObjectBehaviour
{
    private const string NoObjectError = "HighlightAsSource на объекте '{0}' без ObjectControl, подсветка отключена!";

    private readonly Action<object?> missingResources;
    private ObjectControl? objectControl;
    private bool listening;

    public HighlightAsSource() => missingResources = OnMissingResourcesProcess;

    /// <summary>The object's own "Give Resources", read at each report, so an effect that changed the reward counts.</summary>
    public void OnMissingResourcesProcess(object? data)
    {
        if (data is not IReadOnlyDictionary<string, int> missing || objectControl is null) return;
        if (objectControl.Params[ObjectParameters.GiveResources] is not ObjectResources gives) return;
        if (SourceHighlight.Covers(gives, missing)) SourceHighlight.Announce(GameObject);
    }

    protected override void OnStart()
    {
        objectControl = GetComponent<ObjectControl>();
        if (objectControl is null)
        {
            Log.Error(string.Format(NoObjectError, Name), this);
            return;
        }
        EM.StartListening(ResourceEventTypes.MissingResources, missingResources);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EM.StopListening(ResourceEventTypes.MissingResources, missingResources);
    }
}
