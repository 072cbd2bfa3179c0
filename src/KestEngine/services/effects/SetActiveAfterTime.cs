using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>Switches its own object on or off a while after it starts, counting level time.</summary>
public sealed class SetActiveAfterTime : Component
{
    [SerializeField] private float delay;
    [SerializeField] private bool isActive;

    protected override void Start() => TimeManager.PutTimeAction(this, delay, null, Switch);

    private void Switch() => GameObject.SetActive(isActive);
}
