using Engine2D;
using Newtonsoft.Json;

namespace FernhollowEngine.Common.Profile;

/// <summary>What reading a save file gave.</summary>
internal enum ReadOutcome
{
    Read,
    Missing,
    /// <summary>The text is not a save of this game: cut off, malformed, or naming a foreign type.</summary>
    Broken,
    /// <summary>The file system refused the read; the file may be fine and is left alone.</summary>
    Inaccessible,
}

internal readonly record struct ReadResult<T>(ReadOutcome Outcome, T? Value, Exception? Failure) where T : class;

/// <summary>
/// Reads save files. Recovery takes a good backup in place of a broken or missing file and moves a
/// broken file without one aside; nothing a player saved is ever deleted here.
/// </summary>
internal sealed class ProfileFileReader(ProfileSerializer serializer)
{
    /// <summary>Reads one file as it is, touching nothing.</summary>
    public ReadResult<T> Read<T>(string path) where T : class
    {
        if (!File.Exists(path)) return new(ReadOutcome.Missing, null, null);
        string text;
        try
        {
            text = File.ReadAllText(path, ProfileSerializer.Encoding);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(ReadOutcome.Inaccessible, null, e);
        }

        try
        {
            var value = serializer.Deserialize<T>(text);
            SavedValueLimits.Apply(value);
            return new(ReadOutcome.Read, value, null);
        }
        catch (JsonException e)
        {
            return new(ReadOutcome.Broken, null, e);
        }
    }

    /// <summary>The file, or its backup when the file is broken or missing; touching nothing.</summary>
    public ReadResult<T> ReadOrBackup<T>(string path) where T : class
    {
        var file = Read<T>(path);
        if (file.Outcome is ReadOutcome.Read or ReadOutcome.Inaccessible) return file;
        var backup = Read<T>(ProfilePaths.BackupPath(path));
        return backup.Outcome == ReadOutcome.Read ? backup : file;
    }

    /// <summary>
    /// Reads the file; when it is broken or missing and its backup reads well, the backup becomes
    /// the file. A broken file with no good backup is moved aside, with <paramref name="brokenMessage"/>
    /// and the failure logged as an error.
    /// </summary>
    public ReadResult<T> ReadWithRecovery<T>(string path, string brokenMessage) where T : class
    {
        var file = Read<T>(path);
        if (file.Outcome is ReadOutcome.Read or ReadOutcome.Inaccessible) return file;

        var backupPath = ProfilePaths.BackupPath(path);
        var backup = Read<T>(backupPath);
        if (backup.Outcome == ReadOutcome.Read)
        {
            Restore(backupPath, path);
            return backup;
        }

        if (backup.Outcome == ReadOutcome.Broken) MoveAside(backupPath);
        if (file.Outcome == ReadOutcome.Missing) return file;

        var movedTo = MoveAside(path);
        Log.Error(brokenMessage + file.Failure + (movedTo is null ? string.Empty : $"\nФайл перенесён в {movedTo}"));
        return file;
    }

    private static void Restore(string backupPath, string path)
    {
        try
        {
            File.Move(backupPath, path, overwrite: true);
            Log.Warning($"Файл профиля {path} восстановлен из резервной копии.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The backup's data is loaded; the next save writes the file.
            Log.Error($"Не удалось восстановить {path} из резервной копии! {e.Message}");
        }
    }

    /// <summary>Renames a broken file to "….broken" (numbered when taken) so it can be looked at later.</summary>
    private static string? MoveAside(string path)
    {
        var target = path + ProfilePaths.BrokenSuffix;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}{ProfilePaths.BrokenSuffix}.{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Не удалось убрать сломанный файл {path}! {e.Message}");
            return null;
        }
    }
}
