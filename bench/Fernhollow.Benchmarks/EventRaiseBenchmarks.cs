using BenchmarkDotNet.Attributes;
using Engine2D;

namespace Fernhollow.Benchmarks;

/// <summary>One raise reaching ten listeners, on each channel of the bus.</summary>
[MemoryDiagnoser]
public class EventRaiseBenchmarks
{
    private const int ListenerCount = 10;
    private const int PlainId = 0x98001;
    private const int ValueId = 0x98002;

    private readonly object payload = "LVL-01";
    private readonly CountingListener[] listeners = new CountingListener[ListenerCount];
    private HeadlessHost host = null!;

    /// <summary>The bus is the run's: a host makes the world the raises find, as the game's one is found.</summary>
    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        for (var i = 0; i < ListenerCount; i++)
        {
            listeners[i] = new CountingListener();
            EM.StartListening(PlainId, listeners[i].OnPlain);
            EM.StartListening(ValueId, listeners[i].OnValue);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void RaiseWithoutValue() => EM.Trigger(PlainId);

    [Benchmark]
    public void RaiseWithValue() => EM.Trigger(ValueId, payload);

    private sealed class CountingListener
    {
        private int calls;

        public void OnPlain() => calls++;

        public void OnValue(object? data)
        {
            if (data is not null) calls++;
        }
    }
}
