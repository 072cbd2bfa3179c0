using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

/// <summary>
/// Clock tests step frames of half a second, which floats add up exactly, so clock times can be
/// compared as they stand.
/// </summary>
public abstract class ClockFixture
{
    protected const float Step = 0.5f;

    /// <summary>Every way of putting a timed action: both clocks, plain or alterable, with or without progress.</summary>
    public static TheoryData<ClockKind> EveryPutForm => new(Enum.GetValues<ClockKind>());

    protected static TimeManager StartClocks(string name = "clocks") => new GameObject(name).AddComponent<TimeManager>();

    /// <summary>Runs whole half-second frames for <paramref name="seconds"/>.</summary>
    protected static void Run(HeadlessHost host, float seconds) => host.Step((int)MathF.Round(seconds / Step), Step);

    protected static void Pause(bool paused) => EM.Trigger(TimeEvents.Pause, paused);
}
