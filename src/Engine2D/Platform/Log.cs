namespace Engine2D;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log, with the scene object it concerns when there is one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, EngineObject? Context);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The developer log: info, warning and error, written to every attached sink. Thread-safe. A sink
/// hears the execution context that attached it and everything that context starts afterwards: the
/// game attaches its sinks first thing, so they hear the whole process; a test hears only itself.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<ILogSink[]?> sinks = new();

    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    public static void Write(LogLevel level, string message, EngineObject? context)
    {
        var current = sinks.Value;
        if (current is null) return;
        var entry = new LogEntry(level, message, context);
        foreach (var sink in current)
        {
            // A sink that cannot write (a closed console, a full disk) must never take the caller down.
            try { sink.Write(entry); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        }
    }

    public static void AddSink(ILogSink sink) => sinks.Value = [.. sinks.Value ?? [], sink];

    public static void RemoveSink(ILogSink sink)
    {
        if (sinks.Value is { } current) sinks.Value = current.Where(s => s != sink).ToArray();
    }
}

/// <summary>Keeps log lines in memory; tests read what was logged.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToList(); }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Write(in LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public void Clear()
    {
        lock (entries) entries.Clear();
    }
}

/// <summary>Writes log lines to a text writer (the console, or the log file) as "[level] message".</summary>
public sealed class TextLogSink : ILogSink
{
    private readonly TextWriter writer;
    private readonly object gate = new();

    public TextLogSink(TextWriter writer)
    {
        this.writer = writer;
    }

    public void Write(in LogEntry entry)
    {
        var line = Format(entry);
        lock (gate)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    internal static string Format(in LogEntry entry)
    {
        var context = entry.Context is null ? string.Empty : $" [{entry.Context.Name}]";
        return $"[{entry.Level.ToString().ToLowerInvariant()}] {entry.Message}{context}";
    }
}
