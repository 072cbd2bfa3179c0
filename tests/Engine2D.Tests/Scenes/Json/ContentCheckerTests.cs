/*
 * Runs ContentChecker.Check over temporary content folders that ContentFixture fills, and asserts
 * on the errors it returns; no host is started for this. The tests cover different faults gathered
 * in one pass, the line given to a JSON syntax error, and clean content next to a check that
 * throws. CrashingCheck is picked up by the checker as well, so it must stay silent until its
 * trigger file exists in the folder, or the other tests would see an extra error.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

public sealed class ContentCheckerTests
{
    [Fact]
    public void Every_kind_of_fault_is_reported_in_one_pass_with_path_and_line()
    {
        using var content = new ContentFixture()
            .Scene("One", """
                [ { "name": "A",
                    "components": [ { "$type": "No.Such.Type" } ] },
                  { "prefab": "missing/Panel" },
                  { "components": [ { "$type": "Engine2D.Tests.Scenes.Json.Linker", "Target": { "$ref": "nobody" } } ] } ]
                """)
            .Prefab("Broken", """{ "components": [ { "$type": "Engine2D.Tests.Scenes.Json.Settable", "Nope": 1 } ] }""")
            .Write("scenes/Torn.scene.json", "{")
            .Write("Resources/Bad.asset.json", """{ "$type": "Unknown.Settings" }""");

        var errors = ContentChecker.Check(content.Root);

        var lines = errors.Select(e => e.ToString()).ToList();
        Assert.Contains(lines, l => l.StartsWith("scenes/One.scene.json:2: error: unknown component type"));
        Assert.Contains(lines, l => l.StartsWith("scenes/One.scene.json:3: error: missing prefab \"missing/Panel\""));
        Assert.Contains(lines, l => l.StartsWith("scenes/One.scene.json:4: error: dangling reference"));
        Assert.Contains(lines, l => l.StartsWith("prefabs/Broken.prefab.json:1: error: Settable has no field \"Nope\""));
        Assert.Contains(lines, l => l.StartsWith("scenes/Torn.scene.json:1: error: not valid JSON"));
        Assert.Contains(lines, l => l.StartsWith("Resources/Bad.asset.json:1: error: unknown settings asset type"));
        // The check has to work on the files alone, without leaving an engine running behind it.
        Assert.False(Engine.IsRunning);
    }

    [Theory]
    [InlineData("scenes/T.scene.json", "{ \"format\": 1,\n  \"objects\": [\n    { \"name\" \"A\" }\n  ] }", 3)]
    [InlineData("scenes/T.scene.json", "{ \"format\": 1,\n  \"objects\": [", 2)]
    [InlineData("scenes/T.scene.json", "{ \"format\": 1, \"objects\": [] }\n\n}", 3)]
    [InlineData("prefabs/T.prefab.json", "{ \"format\": 1,\n  \"root\": {\n    \"name\": \"A\" \"id\": \"b\" } }", 3)]
    [InlineData("Resources/T.asset.json", "{\n  \"$type\": \"Engine2D.Tests.Scenes.Json.SampleSettings\",\n  \"Level\": 1,\n  \"Entries\": [ { \"Id\": \"a\" ]\n}", 4)]
    [InlineData("art/dot.sprite.json", "{\n  \"pivot\": [0.5 0.5] }", 2)]
    [InlineData("scenes/T.scene.json", "", 1)]
    public void A_syntax_error_is_reported_at_its_line(string file, string text, int line)
    {
        using var content = new ContentFixture().Write(file, text);
        Directory.CreateDirectory(Path.Combine(content.Root, "art"));
        // The sprite case needs an image of the same name beside its JSON, so that the syntax
        // error can be the only one. The 2 by 2 picture takes 16 bytes, 4 for each pixel. The
        // folder is created first because WriteAllBytes does not create it.
        File.WriteAllBytes(Path.Combine(content.Root, "art/dot.png"), Texture2D.FromPixels(2, 2, new byte[16]).EncodeToPng());

        var error = Assert.Single(ContentChecker.Check(content.Root));

        Assert.Equal((file, line), (error.Path, error.Line));
        Assert.StartsWith("not valid JSON at column ", error.Message);
    }

    [Fact]
    public void Clean_content_has_no_errors_and_a_crashing_check_is_an_error()
    {
        using var content = new ContentFixture().Scene("Ok", """[ { "name": "A", "components": [ { "$type": "Engine2D.Camera" } ] } ]""");
        Assert.Empty(ContentChecker.Check(content.Root));

        // The trigger file is the only change since the clean check above, so the new error must
        // come from it.
        content.Write(CrashingCheck.Trigger, "");
        var errors = ContentChecker.Check(content.Root);
        Assert.Contains(errors, e => e.Path == CrashingCheck.CheckName && e.Message.Contains("crashed"));
    }

    /// <summary>Found by the checker like any game check; crashes only where a test asks it to.</summary>
    public sealed class CrashingCheck : IContentCheck
    {
        /// <summary>
        /// A check that throws has no content file to blame, so its error is expected to carry this
        /// name as its path.
        /// </summary>
        public const string CheckName = "test: crashing check";
        public const string Trigger = "crash-the-check.txt";
        public string Name => CheckName;

        /// <summary>
        /// This is not an iterator method, so the exception leaves Run itself and not a later
        /// enumeration of its result.
        /// </summary>
        public IEnumerable<ContentError> Run(string contentRoot) =>
            File.Exists(Path.Combine(contentRoot, Trigger)) ? throw new InvalidOperationException("boom") : [];
    }
}
