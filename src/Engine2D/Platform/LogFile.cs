using System.Text;

namespace Engine2D;

/// <summary>
/// The log file of one run, in the data folder; the previous run's file is kept beside it, so the
/// cause of a crash can still be read after a restart. A file that cannot be opened or written
/// (a read-only folder, a full disk) never stops the game: the reason goes to the report writer
/// (the error console) in one line and the log carries on without the file.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.prev.txt";

    private readonly object gate = new();
    private readonly TextWriter report;
    private StreamWriter? writer;

    /// <summary>Writes to <paramref name="path"/> as it is, keeping no earlier file.</summary>
    internal LogFile(string path, TextWriter report)
    {
        FilePath = path;
        this.report = report;
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Report($"Лог-файл '{path}' не открылся ({e.Message}); лог идёт только в консоль.");
        }
    }

    public string FilePath { get; }

    /// <summary>False once the file could not be opened or a write to it failed.</summary>
    public bool IsWriting
    {
        get { lock (gate) return writer is not null; }
    }

    /// <summary>Opens the log of this run in <paramref name="folder"/>, after keeping the last run's log as <see cref="PreviousFileName"/>.</summary>
    public static LogFile Open(string folder, TextWriter report)
    {
        var path = Path.Combine(folder, FileName);
        KeepPrevious(path, Path.Combine(folder, PreviousFileName), report);
        return new LogFile(path, report);
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.WriteLine(TextLogSink.Format(entry));
                writer.Flush();
            }
            catch (Exception e) when (IsFileFailure(e) || e is ObjectDisposedException)
            {
                Close();
                Report($"Запись в лог-файл '{FilePath}' прекратилась ({e.Message}); дальше лог идёт только в консоль.");
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    private static void KeepPrevious(string path, string previous, TextWriter report)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            report.WriteLine($"Fernhollow: лог прошлого запуска не сохранён как '{previous}' ({e.Message}).");
        }
    }

    /// <summary>Drops the file; what is still buffered is lost with it, since the file already failed.</summary>
    private void Close()
    {
        var closing = writer;
        writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // The same failure that closed it; it was reported then.
        }
    }

    private void Report(string line)
    {
        try
        {
            report.WriteLine("Fernhollow: " + line);
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    private static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
