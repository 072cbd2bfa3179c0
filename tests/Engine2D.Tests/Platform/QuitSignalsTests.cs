using System.Runtime.InteropServices;

namespace Engine2D.Tests.Platform;

/// <summary>What the signal handler does when the system asks the game to stop (the handler's own seam; the game's test sends a real SIGTERM).</summary>
public sealed class QuitSignalsTests
{
    /// <summary>The runtime calls the handler on a thread of its own.</summary>
    private static bool OnOwnThread(Func<bool> handler)
    {
        var result = false;
        var thread = new Thread(() => result = handler());
        thread.Start();
        thread.Join();
        return result;
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void A_stop_request_quits_like_the_Exit_button_at_the_end_of_a_frame_and_a_second_one_is_let_through(PosixSignal signal)
    {
        using var host = new HeadlessHost();
        var quittingSeen = 0;
        Application.Quitting += () => quittingSeen++;
        var signals = new QuitSignals();

        var cancelled = OnOwnThread(() => signals.OnSignal(signal));

        Assert.True(cancelled);
        Assert.False(Application.QuitRequested);
        host.Step();
        Assert.True(Application.QuitRequested);
        Assert.False(OnOwnThread(() => signals.OnSignal(signal)));
        Assert.Equal(0, quittingSeen);
        Engine.Stop();
        Assert.Equal(1, quittingSeen);
        Assert.Contains(host.LogCapture.Entries, e => e.Message.Contains(signal.ToString()));
    }
}
