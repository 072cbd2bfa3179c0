namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The view on a hover pick-up that flies it to its resource's slot in the resource bar while its
/// use runs. The exchange asks it when the use starts and lets the use last as long as the flight.
/// </summary>
public interface IPickUpFlight
{
    /// <summary>The seconds a flight takes.</summary>
    const float FlightTime = 1f;

    /// <summary>
    /// Starts the flight to the slot of <paramref name="resourceId"/> and, unless
    /// <paramref name="staysAway"/>, puts the pick-up back where it was afterwards. False, with
    /// nothing moved, when the bar shows no slot for that resource.
    /// </summary>
    bool Fly(string resourceId, bool staysAway);
}
