/*
 * Takes a dialog from scene JSON through loading, layout and drawing, and checks the recorded draw
 * commands. The fixture's content folder gets the scene, a picture made in code and the picture's
 * border settings, and a headless host then loads the scene and runs a step. The expected numbers
 * follow from the anchors and sizes in the JSON, with the root canvas centred at (960, 540).
 */
using Engine2D.Tests.Scenes.Json;
using Engine2D.UI;

namespace Engine2D.Tests.UI;

public class UISceneFileTests
{
    [Fact]
    public void A_dialog_authored_in_a_scene_file_lays_out_and_draws_with_its_material()
    {
        using var content = new ContentFixture().Scene("Dialog", """
            [ { "name": "MAIN_CANVAS", "components": [ { "$type": "Engine2D.UI.Canvas", "SortingOrder": 2 } ],
                "children": [
                  { "name": "Window", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [600, 300], "AnchoredPosition": [0, 100] },
                      { "$type": "Engine2D.UI.CanvasGroup", "Alpha": 0.5 },
                      { "$type": "Engine2D.UI.Image", "Sprite": "art/ui/panel.png", "Type": "Sliced", "Color": "#FFFFFF" } ],
                    "children": [
                      { "name": "Bar", "components": [
                          { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 0], "Pivot": [0.5, 0], "SizeDelta": [-40, 20], "AnchoredPosition": [0, 20] },
                          { "$type": "Engine2D.UI.Image", "Material": { "shader": "UI/SoftProgress", "floats": { "_Progress": 0.25 } } } ] },
                      { "name": "Title", "components": [
                          { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 1], "AnchorMax": [1, 1], "Pivot": [0.5, 1], "SizeDelta": [0, 40] },
                          { "$type": "Engine2D.UI.Label", "Text": "<b>Сад</b> №1", "FontSize": 30, "Alignment": "UpperCenter" } ] } ] } ] } ]
            """);
        // A border of 8 on the four sides of the 24 by 24 picture leaves a middle of 8 by 8, so
        // the sliced window is drawn as nine pieces.
        content.Write("art/ui/panel.sprite.json", """{ "border": [8, 8, 8, 8] }""");
        var png = new Texture2D(24, 24, "panel").EncodeToPng();
        // WriteAllBytes does not create folders, so the folder has to exist before the picture is
        // written.
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/panel.png"), png);
        using var host = content.Host();

        host.LoadScene("Dialog");
        host.Step();

        Assert.Empty(host.LogCapture.Errors);
        var textures = host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Texture).ToList();
        Assert.Equal(10, textures.Count);                       // nine slices and the bar
        // The 0.5 is set on the window's group alone, so finding it on the bar shows that a
        // group's alpha reaches the children.
        Assert.All(textures, d => Assert.Equal(0.5f, d.Color.A, 3));
        // A child is drawn after its parent, which makes the bar the last texture.
        var bar = textures[^1];
        Assert.Equal(0.25f, bar.Material!.GetFloat("_Progress"));
        // The window is centred at (960, 640) and spans x 660 to 1260, y 490 to 790. The bar
        // stretches across it less 40, so it is 560 wide from x 680, and its bottom lies at 490 +
        // 20 = 510.
        UIFixture.AssertRect(new Rect(680, 510, 560, 20), bar.Destination.Bounds);
        var title = host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Text).ToList();
        // The bold tag splits the title into two runs, and each is drawn by a command of its own.
        Assert.Equal(["Сад", " №1"], title.Select(d => d.Text));
        Assert.Equal(FontStyle.Bold, title[0].Style);
        // The title hangs from the window's top edge: 640 + 300 / 2 = 790.
        Assert.Equal(790f, title[0].Destination.TopLeft.Y, 3);
    }
}
