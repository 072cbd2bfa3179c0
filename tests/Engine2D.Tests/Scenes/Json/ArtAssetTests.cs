/*
 * Checks how picture paths in scenes and settings assets become Sprite objects, and how missing
 * pictures are reported. WithPictures writes a content folder with two PNGs and settings for one
 * of them; a test adds its JSON, then runs ContentChecker on the folder or opens a host on it.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

/// <summary>
/// The JSON below names this type by namespace and class in $type, so renaming or moving it means
/// changing those strings. The same goes for PictureSettings.
/// </summary>
public sealed class PictureHolder : Component
{
    public Sprite? Icon;
    public List<Sprite> Frames = new();
}

public sealed class PictureSettings : SettingsAsset
{
    public Sprite? Icon;
}

public sealed class ArtAssetTests
{
    private static byte[] Png(int w, int h) => Texture2D.FromPixels(w, h, Enumerable.Repeat((byte)200, w * h * 4).ToArray()).EncodeToPng();

    private static ContentFixture WithPictures()
    {
        var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/panel.png"), Png(40, 20));
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/dot.png"), Png(4, 4));
        // The settings belong to the picture of the same base name beside them. dot.png has none
        // and falls back to defaults.
        content.Write("art/ui/panel.sprite.json", """{ "pivot": [0, 1], "pixelsPerUnit": 50, "border": [8, 4, 8, 4] }""");
        return content;
    }

    [Fact]
    public void Scene_fields_name_pictures_by_path_with_their_sprite_settings()
    {
        using var content = WithPictures().Scene("Art", """
            [ { "name": "Holder", "components": [ { "$type": "Engine2D.Tests.Scenes.Json.PictureHolder",
                "Icon": "art/ui/panel.png", "Frames": ["art/ui/dot.png", "art/ui/panel.png"] } ] } ]
            """);
        using var host = content.Host();
        host.LoadScene("Art");

        var holder = SceneQueries.FindFirst<PictureHolder>()!;
        var icon = holder.Icon!;
        // World size is 40 / 50 by 20 / 50, from the 50 pixels per unit in the settings. The check
        // after it wants one shared Sprite for a path named twice.
        Assert.Equal((new Vector2(0, 1), 50f, new Vector4(8, 4, 8, 4), new Vector2(0.8f, 0.4f)), (icon.Pivot, icon.PixelsPerUnit, icon.Border, icon.WorldSize));
        Assert.Same(icon, holder.Frames[1]);
        Assert.Equal(new Vector2(0.5f, 0.5f), holder.Frames[0].Pivot);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_missing_picture_is_an_error_in_scenes_settings_assets_and_the_content_check()
    {
        using var content = WithPictures()
            .Scene("Art", """[ { "components": [ { "$type": "Engine2D.Tests.Scenes.Json.PictureHolder", "Icon": "art/none.png" } ] } ]""")
            .Write("Resources/Pictures.asset.json", """{ "$type": "Engine2D.Tests.Scenes.Json.PictureSettings", "Icon": "art/gone.png" }""")
            .Write("Resources/Good.asset.json", """{ "$type": "Engine2D.Tests.Scenes.Json.PictureSettings", "Icon": "art/ui/dot.png" }""");

        var errors = ContentChecker.Check(content.Root).Select(e => e.ToString()).ToList();
        Assert.Contains(errors, e => e.StartsWith("scenes/Art.scene.json:1:") && e.Contains("missing Sprite \"art/none.png\""));
        Assert.Contains(errors, e => e.StartsWith("Resources/Pictures.asset.json") && e.Contains("missing Sprite \"art/gone.png\""));
        // The good asset and its dot.png must not add a third error.
        Assert.Equal(2, errors.Count);

        using var host = content.Host();
        Assert.Equal(4, Resources.Load<PictureSettings>("Good")!.Icon!.Texture.Width);
        // The missing picture leaves the field null, but the asset itself still loads.
        Assert.Null(Resources.Load<PictureSettings>("Pictures")!.Icon);
    }
}
