using Engine2D;
using FernhollowEngine.Common.Data;
using NORVAK.Sheets;

namespace KestEngine.Tests.World;

/// <summary>
/// A temporary content folder holding level scenes and an object table, and a host running on it.
/// The bus and the settings container are the host's own.
/// </summary>
internal sealed class LevelContent : IDisposable
{
    private HeadlessHost? host;

    public LevelContent()
    {
        GameTypes.Register(typeof(NVContainer).Assembly);
        GameTypes.Register(typeof(LevelContent).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-level-" + Guid.NewGuid().ToString("N"));
        Write("Resources/ContainerSettings.asset.json", """
            { "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings", "assetsPath": "content/Resources/Settings" }
            """);
    }

    public string Root { get; }

    public HeadlessHost Host => host ??= new HeadlessHost(Root);

    /// <summary>The object table: each row an id with the values of named columns.</summary>
    public LevelContent Table(params (string Id, (string Name, object Value)[] Values)[] rows)
    {
        var table = new ObjectSettings();
        table.SetCollection(rows.Select(row =>
        {
            var data = new ObjectData(row.Id);
            data.SetSerializedData(row.Values.Select(v => v.Name).ToList(), ParameterJson.Write(row.Values.Select(v => v.Value).ToList()));
            return data;
        }).ToList());
        return Write(ObjectIdContentCheck.TablePath, SettingsAssetWriter.Write(table));
    }

    /// <summary>scenes/{key}.scene.json with the given objects (a JSON array's items).</summary>
    public LevelContent Scene(string key, string objects) =>
        Write($"scenes/{key}.scene.json", $$"""{ "format": 1, "objects": [ {{objects}} ] }""");

    public LevelContent Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Loads the scene and runs one more frame, so that everything in it has started; a scene that logs an error fails.</summary>
    public HeadlessHost Load(string key)
    {
        Host.LoadScene(key);
        Host.Step();
        Assert.Empty(Host.LogCapture.Errors);
        return Host;
    }

    public void Dispose()
    {
        host?.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
