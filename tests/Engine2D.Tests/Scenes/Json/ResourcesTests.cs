/*
 * Tests Resources, which reads settings assets from the Resources folder by path without the
 * .asset.json ending. Each test writes its assets with ContentFixture and opens a host on the
 * folder before calling Resources. Failures are looked for in the host's captured log, because a
 * bad or missing asset is reported there and not thrown.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

public sealed class ResourcesTests
{
    private const string Asset = "Engine2D.Tests.Scenes.Json.SampleSettings";

    [Fact]
    public void Settings_asset_is_read_once_per_path_with_nested_game_types()
    {
        // The nested "$type" also carries the assembly name after a comma, while the outer one is
        // the bare type name; both forms must be understood.
        using var content = new ContentFixture().Write("Resources/Game/Sample.asset.json", $$"""
            { "$type": "{{Asset}}", "Level": 3, "Entries": [ { "Id": "wood", "Weight": 0.5 } ],
              "Shape": { "$type": "Engine2D.Tests.Scenes.Json.SampleCircle, Engine2D.Tests", "Radius": 2 } }
            """);
        using var host = content.Host();

        var asset = Resources.Load<SampleSettings>("Game/Sample")!;

        // Enabled is true only if OnEnable ran, and AssetName is the last part of the path
        // "Game/Sample".
        Assert.Equal((3, "wood", 0.5f, 2f, true, "Sample"), (asset.Level, asset.Entries[0].Id, asset.Entries[0].Weight, ((SampleCircle)asset.Shape!).Radius, asset.Enabled, asset.AssetName));
        // A second load returns the same object, so a change made to it is seen by whoever else
        // loaded that path.
        Assert.Same(asset, Resources.Load<SampleSettings>("Game/Sample"));
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// The two System.IO.FileInfo cases name a type that .NET really has, once as the asset and
    /// once nested in a field, and both must be refused for not being a game type. The others lack
    /// a "$type" or misspell a field.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""", "unknown settings asset type \"System.IO.FileInfo\"")]
    [InlineData("""{ "Level": 1 }""", "settings asset has no \"$type\"")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.SampleSettings", "Shape": { "$type": "System.IO.FileInfo, System.IO.FileSystem" } }""", "not one of the game's types")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.SampleSettings", "Levle": 1 }""", "Levle")]
    public void A_bad_asset_is_reported_and_never_creates_a_foreign_type(string json, string expected)
    {
        using var content = new ContentFixture().Write("Resources/Bad.asset.json", json);
        using var host = content.Host();

        Resources.Load("Bad");

        Assert.Contains(host.LogCapture.Errors, e => e.Contains(expected));
    }

    [Fact]
    public void Load_all_reads_a_folder_in_path_order_and_skips_what_fails()
    {
        // b is written before a, so the expected order cannot simply be that of writing. c names
        // an unknown type and has to fail.
        using var content = new ContentFixture()
            .Write("Resources/Set/b.asset.json", $$"""{ "$type": "{{Asset}}", "Level": 2 }""")
            .Write("Resources/Set/a.asset.json", $$"""{ "$type": "{{Asset}}", "Level": 1 }""")
            .Write("Resources/Set/c.asset.json", """{ "$type": "Nope" }""");
        using var host = content.Host();

        var all = Resources.LoadAll("Set");

        // a comes first with 1, then b with 2; the failed c is left out and does not appear as a
        // null entry.
        Assert.Equal([1, 2], all.Cast<SampleSettings>().Select(a => a.Level));
        // A path with no file gives null and a logged error.
        Assert.Null(Resources.Load("Missing/Thing"));
        Assert.Contains(host.LogCapture.Errors, e => e.Contains("'Missing/Thing' does not exist"));
    }
}
