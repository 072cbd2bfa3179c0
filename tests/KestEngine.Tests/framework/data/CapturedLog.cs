using Engine2D;

namespace KestEngine.Tests.Framework.Data;

/// <summary>Collects the log while a test that needs no running engine looks at it.</summary>
internal sealed class CapturedLog : IDisposable
{
    public CapturedLog() => Log.AddSink(Capture);

    public LogCapture Capture { get; } = new();

    public void Dispose() => Log.RemoveSink(Capture);
}
