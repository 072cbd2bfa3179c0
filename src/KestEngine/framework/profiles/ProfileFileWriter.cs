using Engine2D;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Writes one save file so that a crash at any moment leaves either the old file or the new one:
/// the new text goes to a temporary file, the old file is copied to its backup, the temporary file
/// then replaces the old one, and the backup is deleted once the new file is in place. A write that
/// fails (a full disk, a read-only folder) leaves the old file and any backup as they were, and
/// none of its own half-written files.
/// </summary>
internal static class ProfileFileWriter
{
    private static readonly AsyncLocal<Func<string, FileStream>?> createFile = new();

    /// <summary>
    /// Opens a file the write fills; a test puts a full or read-only disk in its place, for its own
    /// execution context and the writes queued from it, so tests side by side keep the real disk.
    /// </summary>
    public static Func<string, FileStream> CreateFile
    {
        get => createFile.Value ?? CreateOnDisk;
        set => createFile.Value = value;
    }

    /// <summary>Runs on a pool thread; false when the write failed, which is logged.</summary>
    public static bool Write(string path, string text)
    {
        var backup = ProfilePaths.BackupPath(path);
        var temporary = ProfilePaths.TemporaryPath(path);
        var backupTemporary = ProfilePaths.TemporaryPath(backup);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The new text first: a full disk stops the write here, before anything old is touched.
            WriteDurably(temporary, ProfileSerializer.Encoding.GetBytes(text));
            if (File.Exists(path))
            {
                // Copied beside it and renamed, so a copy cut short never takes the place of a good backup.
                WriteDurably(backupTemporary, File.ReadAllBytes(path));
                File.Move(backupTemporary, backup, overwrite: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e)
        {
            // Nothing may escape a pool thread; the game goes on with its data in memory.
            Log.Error($"Не удалось записать файл профиля {path}! {e}");
            TryDelete(temporary);
            TryDelete(backupTemporary);
            return false;
        }

        TryDelete(backup);
        return true;
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = CreateFile(path);
        stream.Write(bytes);
        // On disk before the rename, so a power cut cannot leave the new name on empty data.
        stream.Flush(flushToDisk: true);
    }

    private static FileStream CreateOnDisk(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale file beside the profile is overwritten by the next write and never read.
        }
    }
}
