using Engine2D;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Where the save files live. The saves folder is the game's own data folder, which is already
/// named after the product; a sibling folder beside it would land outside what the game owns.
/// </summary>
internal sealed class ProfilePaths
{
    public const string ProfileExtension = ".profile";
    public const string BackupSuffix = "_backup";
    public const string BrokenSuffix = ".broken";
    public const string TemporarySuffix = ".tmp";

    public ProfilePaths(string savesFolder)
    {
        SavesFolder = Path.GetFullPath(savesFolder);
        ProfilesFolder = Path.Combine(SavesFolder, "PROFILES");
        MainSettingsPath = Path.Combine(SavesFolder, "GameSettings.profile");
    }

    /// <summary>Names differ by case only where the file system tells them apart.</summary>
    public static StringComparer NameComparer { get; } = OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

    public static ProfilePaths ForApplication() => new(Application.PersistentDataPath);

    public string SavesFolder { get; }

    public string ProfilesFolder { get; }

    public string MainSettingsPath { get; }

    /// <summary>The file of a profile; <paramref name="profileName"/> must have passed <see cref="ProfileNames"/>.</summary>
    public string ProfilePath(string profileName) => Path.Combine(ProfilesFolder, profileName + ProfileExtension);

    public static string BackupPath(string path) => path + BackupSuffix;

    public static string TemporaryPath(string path) => path + TemporarySuffix;

    /// <summary>The profile name of a file in the profiles folder, or null for any other file.</summary>
    public string? ProfileNameOf(string path)
    {
        if (!string.Equals(Path.GetExtension(path), ProfileExtension, StringComparison.OrdinalIgnoreCase)) return null;
        if (!NameComparer.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), ProfilesFolder)) return null;
        var stem = Path.GetFileNameWithoutExtension(path);
        return ProfileNames.TryNormalize(stem, out var name, out _) && name == stem ? name : null;
    }
}
