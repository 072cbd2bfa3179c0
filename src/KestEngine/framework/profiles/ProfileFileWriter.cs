using Engine2D;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Writes one save file so that a crash at any moment leaves either the old file or the new one:
/// the old file is copied to its backup, the new text goes to a temporary file that then replaces
/// the old one, and the backup is deleted once the new file is in place.
/// </summary>
internal static class ProfileFileWriter
{
    /// <summary>Runs on a pool thread; a failure is logged and the old file and its backup stay.</summary>
    public static void Write(string path, string text)
    {
        var backup = ProfilePaths.BackupPath(path);
        var temporary = ProfilePaths.TemporaryPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Copy(path, backup, overwrite: true);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(ProfileSerializer.Encoding.GetBytes(text));
                // On disk before the rename, so a power cut cannot leave the new name on empty data.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            if (File.Exists(backup)) File.Delete(backup);
        }
        catch (Exception e)
        {
            // Nothing may escape a pool thread; the game goes on with its data in memory.
            Log.Error($"Не удалось записать файл профиля {path}! {e}");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next write and never read.
        }
    }
}
