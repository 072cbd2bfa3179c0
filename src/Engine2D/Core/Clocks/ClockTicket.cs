namespace Engine2D;

/// <summary>What a clock steps through a <see cref="ClockTicket"/>.</summary>
internal interface IClockStepped
{
    /// <summary>The clock moved <paramref name="seconds"/> since the last step (0 while it stands still).</summary>
    void ClockStep(float seconds);
}

/// <summary>
/// Puts a component on a clock for as long as it holds the ticket: at each step of the clock the
/// component is told how far the clock moved since the last step. <see cref="Leave"/> takes it off at
/// the clock's next step; a new ticket joins it again. The ticket belongs to the component and ends
/// with it. A step that throws is logged, and the component is stepped again next time, as an update is.
/// </summary>
internal sealed class ClockTicket : ClockWork
{
    private readonly IClockStepped target;
    private double last;
    private bool left;

    private ClockTicket(IClockStepped target, double now)
    {
        this.target = target;
        last = now;
    }

    public static ClockTicket Join<T>(Clock clock, T component) where T : Component, IClockStepped
    {
        var ticket = new ClockTicket(component, clock.Now);
        clock.Work.Add(ticket, component);
        return ticket;
    }

    /// <summary>Moves a held ticket's component onto <paramref name="clock"/>; a component not on a clock stays off.</summary>
    public static ClockTicket? Rejoin<T>(ClockTicket? ticket, Clock clock, T component) where T : Component, IClockStepped
    {
        if (ticket is null) return null;
        ticket.Leave();
        return Join(clock, component);
    }

    public void Leave() => left = true;

    protected internal override bool Step(double now)
    {
        if (left) return false;
        var seconds = (float)(now - last);
        last = now;
        try
        {
            target.ClockStep(seconds);
        }
        catch (Exception e)
        {
            Log.Error($"Шаг {target.GetType().Name} по часам не удался: {e}", Owner.Target);
        }
        return true;
    }
}
