using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.MagicSystem.UI;

/// <summary>
/// The trips of one offer button between its place among the offer buttons and the selected slot,
/// each <see cref="MagicUIController.FlightTime"/> seconds on the level clock. The place it left is
/// remembered when it leaves from home, so a button sent out again on its way back still returns to
/// where it belongs. Each button has its own trip: one coming home never stops another going out.
/// </summary>
internal sealed class MagicButtonFlight
{
    private readonly MagicUIProcessorSelector button;
    private readonly RectTransform rect;
    private Vector2 homePosition;
    private Vector3 homeScale;
    private TimeActionAlterable? trip;

    public MagicButtonFlight(MagicUIProcessorSelector button)
    {
        this.button = button;
        rect = button.GetComponent<RectTransform>() ?? button.GameObject.AddComponent<RectTransform>();
    }

    public MagicUIProcessorSelector Button => button;

    /// <summary>In the selected slot or on the way to or from it.</summary>
    public bool IsAway { get; private set; }

    public bool IsReturning { get; private set; }

    /// <summary>Moves the button under <paramref name="slot"/>, where it stands on the screen, and flies it to the slot's place and scale.</summary>
    public void FlyOut(Transform slot, Vector2 position, Vector2 scale)
    {
        if (!IsAway)
        {
            rect.Transform.SetParent(slot);
            homePosition = rect.AnchoredPosition;
            homeScale = rect.Transform.LocalScale;
            IsAway = true;
        }
        IsReturning = false;
        Fly(position, new Vector3(scale, homeScale.Z), null);
    }

    /// <summary>Flies the button back from the slot and puts it under <paramref name="home"/> on arrival; a button on its way back already goes on.</summary>
    public void FlyHome(Transform? home, Action<MagicUIProcessorSelector> arrived)
    {
        if (!IsAway || IsReturning) return;
        IsReturning = true;
        Fly(homePosition, homeScale, () =>
        {
            Arrive(home);
            arrived(button);
        });
    }

    /// <summary>Puts a button that is away back home at once.</summary>
    public void Land(Transform? home)
    {
        trip?.Cancel();
        trip = null;
        if (!IsAway) return;
        rect.AnchoredPosition = homePosition;
        rect.Transform.LocalScale = homeScale;
        Arrive(home);
    }

    private void Arrive(Transform? home)
    {
        if (home is not null) rect.Transform.SetParent(home);
        IsAway = false;
        IsReturning = false;
        trip = null;
    }

    private void Fly(Vector2 position, Vector3 scale, Action? landed)
    {
        trip?.Cancel();
        var (fromPosition, fromScale) = (rect.AnchoredPosition, rect.Transform.LocalScale);
        trip = TimeManager.PutTimeActionAlterable(button, MagicUIController.FlightTime, p =>
        {
            var t = Math.Clamp(p, 0f, 1f);
            rect.AnchoredPosition = fromPosition + (position - fromPosition) * t;
            rect.Transform.LocalScale = fromScale + (scale - fromScale) * t;
        }, () =>
        {
            rect.AnchoredPosition = position;
            rect.Transform.LocalScale = scale;
            landed?.Invoke();
        });
    }
}
