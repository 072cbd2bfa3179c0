/*
 * Covers the way of the data tables from CSV to settings asset to game: the import command,
 * loading the committed assets, and the check of object ids used in content. Import and check
 * tests work on a temporary content folder, which Write or the test itself fills and Dispose
 * deletes; loading tests read the content folder of the source tree. RunImport redirects the
 * console of the whole process while the command runs.
 */
using Engine2D;
using Fernhollow.Authoring;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ResourceSystem;
using NORVAK.Sheets;

namespace Fernhollow.Tests;

/// <summary>A component holding object ids, as level objects will.</summary>
public sealed class ObjectIdHolder : Component
{
    [ObjectId] public string objectId = string.Empty;
    [ObjectId] public List<string> options = new();
    /// <summary>
    /// Carries no ObjectId attribute, so the content check passes over its text even when it looks
    /// like an unknown id.
    /// </summary>
    public string label = string.Empty;
}

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the console and the registered types belong to the whole process.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class TableImportTests : IDisposable
{
    /// <summary>
    /// A new name for each test. The folder is created only when something is put into it, so
    /// Dispose has to check that it exists.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-tables-" + Guid.NewGuid().ToString("N"));

    public TableImportTests()
    {
        GameTypes.Register(typeof(ObjectSettings).Assembly);
        // Registers this assembly too, because the test content names ObjectIdHolder as a
        // component type.
        GameTypes.Register(typeof(TableImportTests).Assembly);
    }

    private static string SourceContent
    {
        get
        {
            // Climbs from the test's output folder to the one holding the solution file, so the
            // committed content is read and not the copy beside the tests. Past the drive's root
            // the parent is null, the loop ends and the return throws.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernhollow.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Fernhollow.slnx above the test folder"), "src", "Fernhollow", "content");
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static (int Code, string Output) RunImport(string contentRoot)
    {
        var output = new StringWriter();
        var (stdout, stderr) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            // Tuple elements are evaluated from left to right, so the output is read after the
            // command has finished. Swapping them would return an empty text.
            return (TableImportCommand.Run(contentRoot), output.ToString());
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
    }

    [Fact]
    public void Importing_the_real_tables_reproduces_the_committed_object_table_byte_for_byte()
    {
        var tables = Path.Combine(root, TableImportCommand.TablesFolder);
        Directory.CreateDirectory(tables);
        // Only the tables are copied, so a settings asset found under the root afterwards can come
        // only from this import.
        foreach (var file in Directory.GetFiles(Path.Combine(SourceContent, TableImportCommand.TablesFolder)))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));

        var (code, output) = RunImport(root);

        Assert.True(code == 0, output);
        Assert.Contains("(0 warnings)", output);
        Assert.DoesNotContain("warning:", output);
        foreach (var asset in new[] { TableImportCommand.ObjectSettingsPath, TableImportCommand.ResourceSettingsPath, TableImportCommand.LevelTimeSettingsPath, TableImportCommand.AudioSettingsPath, TableImportCommand.DebuffSettingsPath })
            Assert.Equal(File.ReadAllBytes(Path.Combine(SourceContent, asset)), File.ReadAllBytes(Path.Combine(root, asset)));
    }

    [Fact]
    public void A_missing_resource_table_fails_and_leaves_the_object_table_unwritten_too()
    {
        // Only the object table is present, so it can be read while the resource table cannot; the
        // missing object asset then shows that reading one table is not followed at once by
        // writing it.
        Write("tables/Objects.csv", "id,Exp(int)\nsawmill,3\n");

        var (code, output) = RunImport(root);

        Assert.Equal(1, code);
        Assert.Contains("Resources.csv: the table is missing", output);
        Assert.False(File.Exists(Path.Combine(root, TableImportCommand.ObjectSettingsPath)));
    }

    [Fact]
    public void The_game_loads_the_committed_resource_table_with_icons_by_id()
    {
        using var host = new HeadlessHost(SourceContent);
        var table = Engine2D.Resources.Load<ResourceSettings>("Settings/ResourceSettings")!;
        table.Init();

        Assert.Equal(["wood", "planks", "stone", "food", "grain", "bread", "gold"], table.Items.Select(r => r.Id));
        Assert.All(table.Items, r => Assert.Equal("resources/" + r.Id, r.IconId));
        Assert.Equal(["gold"], table.Items.Where(r => r.IsSpecialResource).Select(r => r.Id));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_missing_table_fails_with_exit_code_1_and_writes_nothing()
    {
        // Nothing has been put under the root, so not even the folder exists, and the command must
        // still return a code and a message instead of throwing.
        var (code, output) = RunImport(root);

        Assert.Equal(1, code);
        Assert.Contains("Objects.csv: the table is missing", output);
        Assert.False(File.Exists(Path.Combine(root, TableImportCommand.ObjectSettingsPath)));
    }

    [Fact]
    public void The_game_loads_the_committed_table_with_typed_parameters()
    {
        using var host = new HeadlessHost(SourceContent);
        var table = Engine2D.Resources.Load<ObjectSettings>("Settings/ObjectSettings")!;
        // Init comes before the first lookup on a loaded table.
        table.Init();

        var sawmill = table.GetClone("exchange_sawmill");
        // The values come back untyped, so the type of each literal counts as well as its value:
        // 4f for a float, 10 for an int.
        Assert.Equal(4f, sawmill[ObjectParameters.UsingTime]);
        Assert.Equal(2, ((ObjectResources)sawmill[ObjectParameters.TakeResources]!)["wood"]);
        Assert.Equal(new[] { "villager" }, (List<string>)sawmill[ObjectParameters.Workers]!);
        Assert.Equal(true, sawmill[ObjectParameters.GiveOnBase]);
        Assert.Equal(10, sawmill[ObjectParameters.Exp]);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_content_check_reports_object_ids_the_table_lacks_in_scenes_and_prefab_overrides()
    {
        // The table knows two ids only, and is written where the check looks for it.
        var settings = new ObjectSettings();
        settings.SetCollection([new ObjectData("fallen_tree"), new ObjectData("sawmill")]);
        Write(ObjectIdContentCheck.TablePath, SettingsAssetWriter.Write(settings));
        Write("prefabs/Tree.prefab.json", """
            { "format": 1, "root": { "id": "tree", "components": [
              { "$type": "Fernhollow.Tests.ObjectIdHolder", "$id": "holder", "objectId": "fallen_tree" } ] } }
            """);
        // Object a uses a known id, b leaves one empty and misspells another in its list, c
        // overrides the prefab's id with an unknown one through the component's id, and d
        // overrides it with a known one through the type name.
        Write("scenes/Level.scene.json", """
            { "format": 1, "objects": [
              { "id": "a", "components": [ { "$type": "Fernhollow.Tests.ObjectIdHolder", "objectId": "sawmill", "label": "fallen_oak" } ] },
              { "id": "b", "components": [ { "$type": "Fernhollow.Tests.ObjectIdHolder",
                "objectId": "",
                "options": ["fallen_tree", "sawmil"] } ] },
              { "id": "c", "prefab": "Tree", "overrides": { "": { "components": { "holder": { "objectId": "fallen_oak" } } } } },
              { "id": "d", "prefab": "Tree", "overrides": { "": { "components": { "Fernhollow.Tests.ObjectIdHolder": { "objectId": "sawmill" } } } } }
            ] }
            """);

        var errors = ContentChecker.Check(root);

        // The numbers count rows of the scene text from 1: row 5 holds the list inside b, which
        // itself begins on row 3, and row 6 holds c. The empty id in b and the label in a are not
        // reported.
        Assert.Equal(
            new[]
            {
                new ContentError("scenes/Level.scene.json", 5, "unknown object id \"sawmil\""),
                new ContentError("scenes/Level.scene.json", 6, "unknown object id \"fallen_oak\""),
            },
            errors);
    }
}
