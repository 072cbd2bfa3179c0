using System.Text;
using Engine2D;
using QXLocalizationSystem;

namespace KestEngine.Tests.Framework.LocalizationSystem;

/// <summary>A temporary content folder with small language sheets, and helpers to run scenes on it.</summary>
internal sealed class LocalizationContent : IDisposable
{
    public const string Text = "QXLocalizationSystem.UITextLocalization.LocalizeText";

    private int scenes;

    public LocalizationContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-localization-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        GameTypes.Register(typeof(LocalizeObserver).Assembly);
        GameTypes.Register(typeof(LocalizationContent).Assembly);
    }

    public string Root { get; }

    /// <summary>A data folder that outlives one host, for runs that continue on the same preferences.</summary>
    public string DataPath => Path.Combine(Root, "data");

    /// <summary>English and Russian, listed in that order, with a greeting and a farewell.</summary>
    public static LocalizationContent Standard() => new LocalizationContent()
        .Data("English", "Russian")
        .Sheet("English", ("HELLO", "Hello"), ("BYE", "Bye"))
        .Sheet("Russian", ("HELLO", "Привет"), ("BYE", "Пока"));

    /// <summary>The settings sheet, the text sheet and the language list.</summary>
    public LocalizationContent Data(params string[] languages) => this
        .Write("Resources/SettingsSheet.asset.json", """{ "$type": "QXLocalizationSystem.SettingsSheet", "dataSheetsFolder": "/Resources/Localization/" }""")
        .Write("Resources/Localization/TextSheet.asset.json", """{ "$type": "QXLocalizationSystem.TextSheet" }""")
        .Write("Resources/Localization/RuntimeData.asset.json", $$"""{ "$type": "QXLocalizationSystem.RuntimeData", "languages": [{{string.Join(", ", languages.Select(Quote))}}] }""");

    public LocalizationContent Sheet(string language, params (string Key, string Value)[] entries)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"$type\": \"QXLocalizationSystem.TextSheetItem\",\n  \"languageKey\": ").Append(Quote(language)).Append(",\n  \"values\": [\n");
        text.AppendJoin(",\n", entries.Select(e => $"    {{ \"Key\": {Quote(e.Key)}, \"Value\": {Quote(e.Value)} }}"));
        text.Append("\n  ]\n}\n");
        return Write($"Resources/Localization/{language}.asset.json", text.ToString());
    }

    public LocalizationContent Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public HeadlessHost Host(bool keepData = false) => new(Root, dataPath: keepData ? DataPath : null);

    /// <summary>Loads a new scene built by <paramref name="build"/> and returns what it built.</summary>
    public T InScene<T>(HeadlessHost host, Func<T> build)
    {
        T built = default!;
        var key = "Scene" + ++scenes;
        host.Scenes.Add(key, _ => built = build());
        host.LoadScene(key);
        return built;
    }

    /// <summary>An object with a world text label localized by key.</summary>
    public static TextRenderer Label(string key, string name = "label")
    {
        var go = new GameObject(name);
        var label = go.AddComponent<TextRenderer>();
        label.Text = "unset";
        go.AddComponent<QXLocalizationSystem.UITextLocalization.LocalizeText>().key = key;
        return label;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    private static string Quote(string s) => Newtonsoft.Json.JsonConvert.ToString(s);
}
