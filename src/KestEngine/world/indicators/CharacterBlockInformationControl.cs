using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>The arrow over a worker whose way to a clicked object is blocked, shown for a while after each refusal.</summary>
public sealed class CharacterBlockInformationControl : Component
{
    [SerializeField] private GameObject? arrowIndicatorObj;
    [SerializeField] private float duration = 3f;

    private TimeActionAlterable? timeActionAlterable;

    /// <summary>Message from the reachability check; a new refusal starts the wait over.</summary>
    public void OnBlocked()
    {
        timeActionAlterable?.Cancel();
        arrowIndicatorObj?.SetActive(true);
        timeActionAlterable = TimeManager.PutTimeActionAlterable(this, duration, null, HideArrow);
    }

    private void HideArrow() => arrowIndicatorObj?.SetActive(false);
}
