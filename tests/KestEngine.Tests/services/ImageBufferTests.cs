/*
 * Checks how ImageBuffer answers sprite and texture lookups by id from the entries of an
 * ImageBufferData asset. Two tests build a small content folder with WriteContent, which has to
 * run before a HeadlessHost is started on that folder. The last one starts the host on the
 * repository's own content and compares the registered ids with the picture files on disk. The
 * constructor registers the container's assembly with GameTypes before any of these hosts exists.
 */
using Engine2D;

namespace KestEngine.Tests.Services;

public sealed class ImageBufferTests : IDisposable
{
    private static readonly string repoContent = FindContent();
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each test its own folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-images-" + Guid.NewGuid().ToString("N"));

    public ImageBufferTests()
    {
        GameTypes.Register(typeof(NVContainer).Assembly);
    }

    public void Dispose()
    {
        // The test on the repository's content never creates this folder. Delete then throws
        // DirectoryNotFoundException, which is an IOException and is swallowed below.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    private static string FindContent()
    {
        // Climbs from the folder of the test binaries to the one holding Fernhollow.slnx. If no
        // parent holds it, repo ends up null and the static field that calls this method fails to
        // initialise.
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo is not null && !File.Exists(Path.Combine(repo.FullName, "Fernhollow.slnx"))) repo = repo.Parent;
        return Path.Combine(repo!.FullName, "src", "Fernhollow", "content");
    }

    /// <summary>A content folder with two real pictures and the container pointed at Resources/Settings.</summary>
    private void WriteContent(string? imageBufferJson)
    {
        foreach (var picture in new[] { "resources/wood.png", "resources/stone.png" })
        {
            var target = Path.Combine(root, "art", picture);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(repoContent, "art", picture), target);
        }
        var settings = Path.Combine(root, "Resources", "Settings");
        Directory.CreateDirectory(settings);
        File.WriteAllText(Path.Combine(root, "Resources", "ContainerSettings.asset.json"),
            """{ "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings" }""");
        // Null leaves out just this file, so the folder is complete except for the asset.
        if (imageBufferJson is not null) File.WriteAllText(Path.Combine(settings, "ImageBufferData.asset.json"), imageBufferJson);
    }

    [Fact]
    public void The_first_entry_of_an_id_wins_and_unknown_ids_give_nothing()
    {
        WriteContent("""
            {
              "$type": "ImageBufferData",
              "images": [
                { "id": "resources/wood", "sprite": "art/resources/wood.png" },
                { "id": "resources/wood", "sprite": "art/resources/stone.png" }
              ],
              "textures": [
                { "id": "cursors/default", "texture": "art/resources/stone.png" },
                { "id": "cursors/default", "texture": "art/resources/wood.png" }
              ]
            }
            """);
        using var host = new HeadlessHost(root);

        // Wood comes first among the sprites and stone among the textures, so the two checks
        // cannot pass by always favouring one picture.
        Assert.Same(ArtAssets.LoadSprite("art/resources/wood.png"), ImageBuffer.GetSprite("resources/wood"));
        Assert.Same(ArtAssets.LoadTexture("art/resources/stone.png"), ImageBuffer.GetTexture("cursors/default"));
        // Ids are case-sensitive, and sprites and textures are looked up separately: an id known
        // to one list gives null from the other.
        Assert.Null(ImageBuffer.GetSprite("resources/Wood"));
        Assert.Null(ImageBuffer.GetSprite("cursors/default"));
        Assert.Null(ImageBuffer.GetTexture("resources/wood"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Without_the_asset_every_lookup_gives_nothing_and_the_gap_is_logged_once()
    {
        WriteContent(null);
        using var host = new HeadlessHost(root);

        Assert.Null(ImageBuffer.GetSprite("resources/wood"));
        Assert.Null(ImageBuffer.GetTexture("cursors/default"));

        // Two lookups have failed by now, so logging per lookup would give two errors and break
        // Single.
        Assert.Single(host.LogCapture.Errors, e => e.Contains("ImageBufferData"));
    }

    [Fact]
    public void The_game_registers_every_picture_under_its_path_and_the_cursors_as_textures()
    {
        using var host = new HeadlessHost(repoContent);
        var art = Path.Combine(repoContent, "art");
        // An id is the path below art without its extension and with forward slashes:
        // art/resources/wood.png becomes resources/wood. Ordinal sorting keeps the order
        // independent of the machine's culture.
        var ids = Directory.EnumerateFiles(art, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(art, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

        var data = NVContainer.Get<ImageBufferData>();

        // Compares whole sequences, so a missing, surplus or misplaced entry fails. A new picture
        // must be entered in the asset at its ordinal place.
        Assert.Equal(ids, data.Images.Select(i => i.Id));
        Assert.All(ids, id => Assert.NotNull(ImageBuffer.GetSprite(id)));
        Assert.Equal(ids.Where(id => id.StartsWith("cursors/", StringComparison.Ordinal)), data.Textures.Select(t => t.Id));
        Assert.NotNull(ImageBuffer.GetTexture("cursors/default"));
        Assert.NotNull(ImageBuffer.GetSprite("radial_menu/potion_default"));
        Assert.NotNull(ImageBuffer.GetSprite("resources/wood_off"));
    }
}
