using Engine2D;
using QXLocalizationSystem.ObjectLocalization;

namespace KestEngine.Tests.Framework.LocalizationSystem;

/// <summary>A component with text fields of every shape a field path can reach.</summary>
public sealed class Signboard : Component
{
    public static string shared = "static";

    public string title = string.Empty;
    public List<string> lines = new();
    public string[] slots = new string[2];
    public Caption caption = new();
    public int count;
    public System.Net.Cookie cookie = new("name", "value");
    private string secret = "hidden";

    public string Secret => secret;
}

public sealed class Caption
{
    public string text = string.Empty;
}

/// <summary>A settings asset that localizes its own fields.</summary>
public sealed class LevelNames : LocalizeSettingsAsset
{
    public string title = string.Empty;
    public List<string> names = new();
}

/// <summary>Counts the re-localizations it hears.</summary>
public sealed class Listener : Component
{
    public int Calls { get; private set; }

    public void Heard() => Calls++;

    public void Throw() => throw new InvalidOperationException("listener broke");
}
