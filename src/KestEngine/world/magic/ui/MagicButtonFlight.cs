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
/// Changing parents keeps the button where it stands on the screen, worked out from screen points,
/// as the two parents anchor it to different reference points.
/// </summary>
internal sealed class MagicButtonFlight
{
    private readonly MagicUIProcessorSelector button;
    private readonly RectTransform rect;
    /// <summary>Its place among the offer buttons, and the same place as the slot sees it.</summary>
    private Vector2 homePosition;
    private Vector2 homeInSlot;
    private Vector3 homeScale;
    private TimeActionAlterable? trip;

    /// <summary>In the selected slot or on the way to or from it.</summary>
    private bool isAway;
    private bool isReturning;

    public MagicButtonFlight(MagicUIProcessorSelector button)
    {
        this.button = button;
        rect = button.GetComponent<RectTransform>() ?? button.GameObject.AddComponent<RectTransform>();
    }

    public MagicUIProcessorSelector Button => button;


    /// <summary>Moves the button under <paramref name="slot"/>, where it stands on the screen, and flies it to the slot's place and scale.</summary>
    public void FlyOut(Transform slot, Vector2 position, Vector2 scale)
    {
        if (!isAway)
        {
            homePosition = rect.AnchoredPosition;
            homeScale = rect.Transform.LocalScale;
            MoveUnder(slot);
            homeInSlot = rect.AnchoredPosition;
            isAway = true;
        }
        isReturning = false;
        Fly(position, new Vector3(scale, homeScale.Z), null);
    }

    /// <summary>Flies the button back from the slot and puts it under <paramref name="home"/> on arrival; a button on its way back already goes on.</summary>
    public void FlyHome(Transform? home, Action<MagicUIProcessorSelector> arrived)
    {
        if (!isAway || isReturning) return;
        isReturning = true;
        Fly(homeInSlot, homeScale, () =>
        {
            Arrive(home);
            arrived(button);
        });
    }

    /// <summary>Puts a button that is away back home at once.</summary>
    public void Land(Transform? home)
    {
        trip?.Cancel();
        if (isAway) Arrive(home);
    }

    private void Arrive(Transform? home)
    {
        if (home is not null) rect.Transform.SetParent(home, worldPositionStays: false);
        rect.AnchoredPosition = homePosition;
        rect.Transform.LocalScale = homeScale;
        isAway = false;
        isReturning = false;
        trip = null;
    }

    private void MoveUnder(Transform parent)
    {
        var screen = rect.Frame.LocalToScreen(Vector2.Zero);
        rect.Transform.SetParent(parent, worldPositionStays: false);
        rect.AnchoredPosition = Vector2.Zero;
        var reference = new Vector2(rect.Transform.LocalPosition.X, rect.Transform.LocalPosition.Y);
        if (parent.GameObject.GetComponent<RectTransform>() is { } box && box.ScreenToLocal(screen, out var local)) rect.AnchoredPosition = local - reference;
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
