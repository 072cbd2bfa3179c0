/*
 * Checks that a local clock moves only through its own Update calls, whatever the engine frames
 * and the game pause do.
 */
using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class LocalTimeManagerTests : ClockFixture
{
    [Fact]
    public void A_local_clock_advances_only_when_its_owner_updates_it_and_ignores_the_pause()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var clock = new LocalTimeManager();
        var plain = new ActionRecorder();
        var altered = new ActionRecorder();
        clock.Put(1f, plain.OnProgress, plain.OnComplete);
        var handle = clock.PutAlterable(2f, altered.OnComplete);
        // Three seconds of frames pass without an Update, and none of them may be counted later.
        Run(host, 3f);
        Assert.False(plain.Called);

        Pause(true);
        host.Step(1, Step);
        clock.Update();
        // Shortens the 2 s action to 1.5 s, which the third half-second update reaches.
        handle.AddTime(-0.5f);
        host.Step(1, Step);
        clock.Update();
        Assert.Equal([0.5f], plain.Progress);
        Assert.Equal(1, plain.Completions);

        host.Step(1, Step);
        clock.Update();
        Assert.Equal(1, altered.Completions);
        Assert.Equal(1.5f, handle.CurrentTime);
    }
}
