/*
 * Follows null rows of the object table through both the content checker and a running game.
 * LevelContent writes a table with two null rows and a scene that names one known and one unknown
 * object id. ContentChecker must report each fault with its file and line, after which the host
 * loads the same content and must still serve the good row.
 */
using Engine2D;
using FernhollowEngine.Common.Data;
using KestEngine.Tests.World;

namespace KestEngine.Tests.Framework.Data;

public sealed class ObjectTableContentTests
{
    private const string Control = "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl";

    [Fact]
    public void A_null_row_of_the_object_table_is_one_content_error_at_its_line_and_the_game_skips_it()
    {
        using var content = new LevelContent()
            .Write(ObjectIdContentCheck.TablePath, """
                {
                  "$type": "FernhollowEngine.Common.Data.ObjectSettings",
                  "_data": [
                    null,
                    { "id": "tree", "headers": ["Exp"], "serializedParameters": "[7]" },
                    null
                  ]
                }
                """)
            .Scene("Level", $$"""
                { "id": "a", "components": [ { "$type": "{{Control}}", "objectId": "tree" } ] },
                { "id": "b", "components": [ { "$type": "{{Control}}", "objectId": "rock" } ] }
                """);

        var errors = ContentChecker.Check(content.Root);

        Assert.Equal(
        [
            new ContentError(ObjectIdContentCheck.TablePath, 4, "row 0 of the object table is null: every row needs an id"),
            new ContentError(ObjectIdContentCheck.TablePath, 6, "row 2 of the object table is null: every row needs an id"),
            new ContentError("scenes/Level.scene.json", 2, "unknown object id \"rock\""),
        ], errors);

        using var host = content.Host;
        var table = NVContainer.Get<ObjectSettings>();
        Assert.Equal(["tree"], table.Ids);
        Assert.Equal(7, table.Get("tree")!["Exp"]);
        Assert.Null(table.Get("rock"));
        // Two null rows give a single runtime error, which names the table's asset.
        Assert.Contains("Settings/ObjectSettings", Assert.Single(host.LogCapture.Errors));
    }
}
