/*
 * Builds on disk the Resources tree that the container tests read. The constructor registers the
 * asset types and, unless told otherwise, writes a ContainerSettings that points to the Settings
 * folder. Write and Asset return the instance so that files can be chained before Start opens a
 * host on the folder. Dispose closes the host and then deletes the folder.
 */
using Engine2D;

namespace KestEngine.Tests.Framework.Container;

/// <summary>A temporary content folder with settings assets, and a host running on it; the container starts empty.</summary>
internal sealed class ContainerContent : IDisposable
{
    public const string Ns = "KestEngine.Tests.Framework.Container.";

    private HeadlessHost? host;

    public ContainerContent(bool withSettings = true)
    {
        GameTypes.Register(typeof(NVContainer).Assembly);
        GameTypes.Register(typeof(ContainerContent).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-container-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
        if (withSettings)
        {
            Write("ContainerSettings", """
                { "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings", "assetsPath": "content/Resources/Settings" }
                """);
        }
    }

    public string Root { get; }

    /// <summary>
    /// Throws a clear error before Start instead of handing out null.
    /// </summary>
    public HeadlessHost Host => host ?? throw new InvalidOperationException("Start the host first.");

    /// <summary>Writes Resources/{path}.asset.json.</summary>
    public ContainerContent Write(string path, string json)
    {
        var full = Path.Combine(Root, "Resources", path + ".asset.json");
        // A path may hold subfolders, such as "Settings/More/beta", which must exist before the
        // file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, json);
        return this;
    }

    /// <summary>Writes an asset of a test class (short name) under Resources/Settings/.</summary>
    public ContainerContent Asset(string path, string shortType, string members = "") =>
        Write("Settings/" + path, $$"""{ "$type": "{{Ns}}{{shortType}}"{{(members.Length > 0 ? ", " + members : "")}} }""");

    public HeadlessHost Start() => host = new HeadlessHost(Root);

    public void Dispose()
    {
        // The host goes first so that it no longer uses the folder being deleted; it is null if
        // Start was not called.
        host?.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
