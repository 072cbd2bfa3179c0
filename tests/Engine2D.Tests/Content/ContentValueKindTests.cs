/*
 * Checks that a JSON value of the wrong kind gives one readable error and does not stop the
 * content check. Each row of WrongKinds supplies one faulty file; the test adds it to a folder
 * that already holds four other broken files, runs ContentChecker over the whole folder and
 * compares the error texts. The other files have names that sort after the faulty one, so an
 * exception that ended the check early would show as missing errors.
 */
using Engine2D;
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Content;

public sealed class ContentValueKindTests
{
    /// <summary>
    /// A type that exists, so the check gets past "$type" and reaches the faulty "$id" or "Count"
    /// beside it.
    /// </summary>
    private const string Settable = "Engine2D.Tests.Scenes.Json.Settable";
    /// <summary>
    /// Likewise an existing settings type, needed to reach faults in "Level", "Entries" and
    /// "Shape".
    /// </summary>
    private const string Sample = "Engine2D.Tests.Scenes.Json.SampleSettings";
    /// <summary>
    /// Too large even for an Int64. It is a valid JSON number, so the fault appears when it is
    /// converted and not when the text is parsed.
    /// </summary>
    private const string Big = "1000000000000000000000000";

    /// <summary>A file of each kind, checked after the broken one: each must still be reported.</summary>
    private static readonly string[] laterFiles =
    [
        "scenes/Zz.scene.json:1: error: unknown component type",
        "prefabs/Zz.prefab.json:1: error: unknown component type",
        "Resources/Zz.asset.json:1: error: unknown settings asset type",
        "art/zz.png:0: error: broken PNG picture",
    ];

    /// <summary>File, text, line of the fault, start of its message, JSON path it names.</summary>
    public static TheoryData<string, string, int, string, string> WrongKinds => new()
    {
        { "scenes/A.scene.json", "\n[ { \"format\": 1 } ]", 2, "a content file holds one JSON object, not an array", "" },
        { "scenes/A.scene.json", "{ \"format\": 1,\n  \"objects\": [\n    { \"id\": {} } ] }", 3, "\"id\" must be a string, not an object", "objects[0].id" },
        { "scenes/A.scene.json", "{ \"format\": 1,\n  \"objects\": [ { \"name\": \"x\" },\n    { \"name\": [] } ] }", 3, "\"name\" must be a string, not an array", "objects[1].name" },
        { "scenes/A.scene.json", "{ \"format\": 1,\n  \"objects\": [ { \"components\": [\n    { \"$type\": {} } ] } ] }", 3, "\"$type\" must be a string, not an object", "objects[0].components[0].$type" },
        { "scenes/A.scene.json", $"{{ \"format\": 1,\n  \"objects\": [ {{ \"components\": [\n    {{ \"$type\": \"{Settable}\", \"$id\": 5 }} ] }} ] }}", 3, "\"$id\" must be a string, not a number", "objects[0].components[0].$id" },
        { "scenes/A.scene.json", $"{{ \"format\": 1,\n  \"objects\": [ {{ \"components\": [\n    {{ \"$type\": \"{Settable}\", \"Count\": {Big} }} ] }} ] }}", 3, "\"Count\": Value was either too large or too small for an Int32.", "objects[0].components[0].Count" },
        { "scenes/A.scene.json", $"{{\n  \"format\": {Big}, \"objects\": [] }}", 2, "unsupported or missing \"format\"", "" },
        { "scenes/A.scene.json", "{ \"format\": 1,\n  \"objects\": [\n    { \"children\": {} } ] }", 3, "\"children\" must be an array, not an object", "objects[0].children" },
        { "prefabs/A.prefab.json", "{ \"format\": 1, \"root\": {\n  \"children\": [\n    { \"prefab\": 7 } ] } }", 3, "\"prefab\" must be a string, not a number", "root.children[0].prefab" },
        { "Resources/A.asset.json", "{\n  \"$type\": {} }", 2, "\"$type\" must be a string, not an object", "$type" },
        { "Resources/A.asset.json", $"{{ \"$type\": \"{Sample}\",\n  \"Level\": {Big} }}", 2, "\"Level\": Value was either too large or too small for an Int32.", "Level" },
        { "Resources/A.asset.json", $"{{ \"$type\": \"{Sample}\",\n  \"Entries\": [ {{ \"Id\": \"a\" }},\n    {{ \"Id\": {{}} }} ] }}", 3, "\"Id\": ", "Entries[1].Id" },
        { "Resources/A.asset.json", $"{{ \"$type\": \"{Sample}\",\n  \"Shape\": {{ \"$type\": [] }} }}", 2, "\"$type\": needs a string naming a game type, not an array", "Shape.$type" },
        { "art/ui/dot.sprite.json", "{ \"pivot\": [0.5, 0.5],\n  \"pixelsPerUnit\": {} }", 2, "\"pixelsPerUnit\": ", "pixelsPerUnit" },
        { "art/ui/dot.sprite.json", "{\n  \"border\": [1, 1] }", 2, "\"border\" needs 4 numbers, not 2", "border" },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_value_of_the_wrong_kind_is_one_error_at_its_line_and_the_files_after_it_are_still_checked(
        string file, string text, int line, string message, string jsonPath)
    {
        // The faulty file is written last, so its place in the check does not come from creation
        // order.
        using var content = WithLaterFiles().Write(file, text);

        var errors = ContentChecker.Check(content.Root).Select(e => e.ToString()).ToList();

        // One fault must not cascade: a second error for the same file, such as one about its
        // missing contents, fails here.
        var error = Assert.Single(errors, e => e.StartsWith(file + ":"));
        Assert.StartsWith($"{file}:{line}: error: {message}", error);
        // An empty path in a row means this is not checked, as for a fault in the file's top level
        // or its "format".
        if (jsonPath.Length > 0) Assert.EndsWith($"(at {jsonPath})", error);
        foreach (var later in laterFiles) Assert.Single(errors, e => e.StartsWith(later));
        // Four later files and the faulty one make five; anything beyond that would be an
        // unexpected report about a file such as dot.png.
        Assert.Equal(laterFiles.Length + 1, errors.Count);
    }

    /// <summary>
    /// Makes one broken file for each entry of laterFiles, so the two must be changed together.
    /// </summary>
    private static ContentFixture WithLaterFiles()
    {
        var content = new ContentFixture()
            .Scene("Zz", """[ { "components": [ { "$type": "No.Such.Type" } ] } ]""")
            .Prefab("Zz", """{ "components": [ { "$type": "No.Such.Type" } ] }""")
            .Write("Resources/Zz.asset.json", """{ "$type": "No.Such.Settings" }""")
            .Write("art/zz.png", "not a picture");
        // File.WriteAllBytes does not create folders, so the folder has to exist first.
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        // A whole picture for the rows that write dot.sprite.json next to it, so that the fault in
        // the JSON is the one reported.
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/dot.png"), Pictures.Png(4, 4));
        return content;
    }
}
