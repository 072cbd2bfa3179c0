using Engine2D;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Background writes of the save files: at most one write per file runs at a time, and writes of
/// one file land in the order they were asked for. Each write makes its text on the writing thread,
/// just before it writes. A write still waiting when a newer one for the same file arrives is
/// replaced by it, since only the newest picture would survive anyway; so a burst of saves costs at
/// most two writes per file and memory stays bounded. A failed write (its text included) is told to
/// the owner, on the writing thread.
/// </summary>
internal sealed class ProfileWriteQueue(Action failed)
{
    /// <summary>A wait gives up when no write has finished for this long.</summary>
    private static readonly TimeSpan stallLimit = TimeSpan.FromSeconds(15);

    private readonly object gate = new();
    private readonly Dictionary<string, FileJobs> files = new(ProfilePaths.NameComparer);

    /// <summary>
    /// Queues a write of <paramref name="path"/>; <paramref name="text"/> makes the file's text, on
    /// the writing thread, unless a newer write replaces this one first.
    /// </summary>
    public void Enqueue(string path, Func<string> text)
    {
        FileJobs? jobs;
        lock (gate)
        {
            if (!files.TryGetValue(path, out jobs))
            {
                jobs = new FileJobs(path);
                files.Add(path, jobs);
            }

            jobs.Waiting = text;
            if (jobs.Running) return;
            jobs.Running = true;
        }

        // Started once the lock is free, so the writing thread does not have to wait for it first.
        ThreadPool.QueueUserWorkItem(_ => Drain(jobs));
    }

    /// <summary>A write of <paramref name="path"/> is waiting or under way.</summary>
    public bool IsPending(string path)
    {
        lock (gate) return files.ContainsKey(path);
    }

    /// <summary>Files with a write waiting or under way.</summary>
    public IReadOnlyList<string> PendingPaths()
    {
        lock (gate) return files.Keys.ToList();
    }

    /// <summary>Blocks until no write of <paramref name="path"/> is pending, so the file can be read, moved or deleted.</summary>
    public void WaitFor(string path) => WaitWhile(() => files.ContainsKey(path), path);

    /// <summary>Blocks until every pending write has landed (the save at quit must not die with the process).</summary>
    public void WaitForAll() => WaitWhile(() => files.Count > 0, "все файлы профилей");

    private void WaitWhile(Func<bool> pending, string what)
    {
        lock (gate)
        {
            while (pending())
            {
                // Deliberately blocking: a file is about to be touched, or the process is about to end.
                if (!Monitor.Wait(gate, stallLimit))
                {
                    Log.Error($"Запись профиля не завершилась за {stallLimit.TotalSeconds} с: {what}");
                    return;
                }
            }
        }
    }

    private void Drain(FileJobs jobs)
    {
        while (true)
        {
            Func<string> text;
            lock (gate)
            {
                if (jobs.Waiting is null)
                {
                    jobs.Running = false;
                    files.Remove(jobs.Path);
                    Monitor.PulseAll(gate);
                    return;
                }

                text = jobs.Waiting;
                jobs.Waiting = null;
            }

            if (Render(jobs.Path, text) is not { } rendered || !ProfileFileWriter.Write(jobs.Path, rendered)) failed();
            lock (gate) Monitor.PulseAll(gate);
        }
    }

    /// <summary>The text, or null when making it failed, which is logged.</summary>
    private static string? Render(string path, Func<string> text)
    {
        try
        {
            return text();
        }
        catch (Exception e)
        {
            // Nothing may escape a pool thread; the file stays as it was and the game goes on.
            Log.Error($"Не удалось подготовить текст файла профиля {path}! {e}");
            return null;
        }
    }

    private sealed class FileJobs(string path)
    {
        public string Path { get; } = path;

        public Func<string>? Waiting { get; set; }

        public bool Running { get; set; }
    }
}
