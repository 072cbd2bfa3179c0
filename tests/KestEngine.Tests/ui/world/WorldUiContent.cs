using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI.Controls;

namespace KestEngine.Tests.UI.World;

/// <summary>
/// A content folder with the game's radial-menu and cursor pictures under their image ids and the
/// radial-menu prefabs, and a host running on it, with a camera at the origin. The bus, the settings
/// container and the image buffer are the host's own.
/// </summary>
internal sealed class WorldUiContent : IDisposable
{
    public const string ButtonPrefab = "ui/radial/RadialMenuButton";

    public WorldUiContent()
    {
        GameTypes.Register(typeof(RadialMenuControl).Assembly);
        GameTypes.Register(typeof(WorldUiContent).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-worldui-" + Guid.NewGuid().ToString("N"));
        var images = CopyPictures("art/radial_menu");
        var textures = CopyPictures("art/cursors");
        CopyFolder("prefabs/ui/radial");
        Write("Resources/ContainerSettings.asset.json", """
            { "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings", "assetsPath": "content/Resources/Settings" }
            """);
        Write("Resources/Settings/ImageBufferData.asset.json", $$"""
            {
              "$type": "ImageBufferData",
              "images": [ {{Entries(images, "sprite")}} ],
              "textures": [ {{Entries(textures, "texture")}} ]
            }
            """);
        Host = new HeadlessHost(Root);
    }

    /// <summary>The game's content folder in the source tree.</summary>
    public static string Shipped
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernhollow.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Fernhollow.slnx above the test folder"), "src", "Fernhollow", "content");
        }
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    /// <summary>Builds and loads a scene with a main camera at the origin; <paramref name="build"/> adds the rest.</summary>
    public void Scene(Action build)
    {
        Host.Scenes.Add("Sandbox", _ =>
        {
            var camera = new GameObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            build();
        });
        Host.LoadScene("Sandbox");
        Host.Step();
    }

    /// <summary>The screen point over a world point, as the main camera sees it.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Moves the pointer over a world point and runs the frame.</summary>
    public void PointAt(Vector3 world)
    {
        Host.PointerMove(ScreenOf(world));
        Host.Step();
    }

    public void ClickAt(Vector3 world) => Host.Click(ScreenOf(world));

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    private static string Entries(IEnumerable<string> paths, string member) =>
        string.Join(", ", paths.Select(p => $$"""{ "id": "{{IdOf(p)}}", "{{member}}": "{{p}}" }"""));

    /// <summary>"art/radial_menu/upgrade_normal.png" is "radial_menu/upgrade_normal".</summary>
    private static string IdOf(string path) => Path.ChangeExtension(path, null)["art/".Length..];

    private List<string> CopyPictures(string folder) =>
        CopyFolder(folder).Where(p => p.EndsWith(".png", StringComparison.Ordinal)).ToList();

    private List<string> CopyFolder(string folder)
    {
        var copied = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Shipped, folder)).Order(StringComparer.Ordinal))
        {
            var relative = folder + "/" + Path.GetFileName(file);
            var target = Path.Combine(Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            copied.Add(relative);
        }
        return copied;
    }

    public void Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
