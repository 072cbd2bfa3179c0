/*
 * Creates a uniquely named folder under the temp path, so that tests do not share files, and
 * deletes it on Dispose. Write, Scene and Prefab return the fixture for chaining; Scene and Prefab
 * only add the format wrapper and hand over to Write.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

/// <summary>A throwaway content folder with the files a test writes, and a host reading it.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        // Makes the component and asset types of this assembly known by name, which the "$type"
        // entries in the test files depend on.
        GameTypes.Register(typeof(ContentFixture).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public ContentFixture Write(string relativePath, string text)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>
    /// The wrapper adds no line break, so line numbers in objectsJson are also those of the file.
    /// </summary>
    public ContentFixture Scene(string key, string objectsJson) =>
        Write($"scenes/{key}.scene.json", $"{{ \"format\": 1, \"objects\": {objectsJson} }}");

    public ContentFixture Prefab(string path, string rootJson) =>
        Write($"prefabs/{path}.prefab.json", $"{{ \"format\": 1, \"root\": {rootJson} }}");

    public HeadlessHost Host() => new(Root);

    public void Dispose()
    {
        // A folder that is still in use is left behind rather than failing a test that has already
        // passed.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
