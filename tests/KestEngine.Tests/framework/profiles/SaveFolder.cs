using Engine2D;
using FernhollowEngine.Common.Profile;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>
/// A data folder that outlives one engine run, so a test can save, stop, and start again on the
/// same files. Each host started here records the profile events it hears.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string ProfilesFolder => Path.Combine(Root, "PROFILES");

    public string MainPath => Path.Combine(Root, "GameSettings.profile");

    /// <summary>Profile events heard since the last host started: "changed", or "created N".</summary>
    public List<string> Events { get; } = new();

    public string ProfilePath(string name) => Path.Combine(ProfilesFolder, name + ".profile");

    /// <summary>Starts the engine on this folder; the profile manager starts on first access.</summary>
    public HeadlessHost Start()
    {
        var host = new HeadlessHost(dataPath: Root);
        Events.Clear();
        EM.StartListening(ProfileEventTypes.ProfileChanged, () => Events.Add("changed"));
        EM.StartListening(ProfileEventTypes.ProfileCreated, count => Events.Add($"created {count}"));
        return host;
    }

    /// <summary>Starts the engine with <paramref name="selected"/> as the stored selection.</summary>
    public HeadlessHost StartSelecting(string selected)
    {
        var host = Start();
        Preferences.SetString(ProfileManager.SelectedProfileKey, selected);
        return host;
    }

    /// <summary>Writes a profile file by hand.</summary>
    public void WriteProfile(string name, string text)
    {
        Directory.CreateDirectory(ProfilesFolder);
        File.WriteAllText(ProfilePath(name), text);
    }

    /// <summary>Everything in the profiles folder, by file name.</summary>
    public string[] ProfileFiles() =>
        Directory.Exists(ProfilesFolder)
            ? Directory.GetFiles(ProfilesFolder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray()
            : [];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still hold a file for a moment; the system cleans its temp folder.
        }
    }
}
