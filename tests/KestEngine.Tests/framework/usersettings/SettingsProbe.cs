using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UserSettingsSystem;
using KestEngine.Tests.Framework.LocalizationSystem;
using QXLocalizationSystem;

namespace KestEngine.Tests.Framework.UserSettings;

/// <summary>
/// Records, in order, what applying the user settings reaches: the resolution refresh (with the
/// window mode and stored language it saw), each volume, the language change and the final
/// announcement. Start it after the host.
/// </summary>
internal sealed class SettingsProbe : IDisposable, IVolumeSink
{
    public SettingsProbe()
    {
        UserVolumes.Sink = this;
        EM.StartListening(EventTypes.UpdateResolution, () => Heard.Add($"resolution (full screen {Window.IsFullScreen}, language {StoredLanguage})"));
        EM.StartListening(UserSettingsEventTypes.Changed, () => Heard.Add("changed"));
        LocalizeObserver.OnLanguageChanged += (_, e) => Heard.Add("language " + e.languageKey);
    }

    public List<string> Heard { get; } = new();

    public static IWindow Window => Engine.Backend.Window;

    private static string StoredLanguage => ProfileManager.HasProfile ? ProfileManager.GetProfileData<CommonSettings>().language : "-";

    /// <summary>English and Russian sheets for the given language list (a listed language without a sheet has none).</summary>
    public static LocalizationContent Content(params string[] languages)
    {
        var content = new LocalizationContent().Data(languages);
        foreach (var language in languages) content.Sheet(language, ("HELLO", "Hello in " + language));
        return content;
    }

    /// <summary>Places user settings systems on objects of one new scene and runs their first frame.</summary>
    public static UserSettingsSystem[] Place(LocalizationContent content, HeadlessHost host, int count = 1)
    {
        var systems = content.InScene(host, () => Enumerable.Range(1, count)
            .Select(i => new GameObject("Systems " + i).AddComponent<UserSettingsSystem>())
            .ToArray());
        host.Step();
        return systems;
    }

    public void SetVolumeAmbient(float volume) => Heard.Add($"ambient {volume}");

    public void SetVolumeMusic(float volume) => Heard.Add($"music {volume}");

    public void SetVolumeSounds(float volume) => Heard.Add($"sounds {volume}");

    public void SetVolumeSpecialSounds(float volume) => Heard.Add($"special {volume}");

    public void Dispose()
    {
        UserVolumes.Sink = null;
    }
}
