using Engine2D;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Shows the head-up display's icon while at least one production slow-down runs.</summary>
public sealed class SpeedDownProductionIcon : Component
{
    [SerializeField] private GameObject? debuffIcon;

    // Two overlapping slow-downs: the first one's end must not hide the icon of the one still running.
    private int running;

    protected override void Awake()
    {
        EM.StartListening(EventTypes.SpeedDownIconOn, OnIconOn);
        EM.StartListening(EventTypes.SpeedDownIconOff, OnIconOff);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(EventTypes.SpeedDownIconOn, OnIconOn);
        EM.StopListening(EventTypes.SpeedDownIconOff, OnIconOff);
    }

    private void OnIconOn()
    {
        running++;
        debuffIcon?.SetActive(true);
    }

    private void OnIconOff()
    {
        if (running == 0) return;
        running--;
        if (running == 0) debuffIcon?.SetActive(false);
    }
}
