/*
 * Loads a scene written as JSON, with a button, slider, toggle, input field and dropdown, and
 * checks the state they start in and the actions they run. Several fields are written before the
 * ones they depend on, so the test fails if a widget applies a value too early. A Receiver on the
 * canvas collects what the action lists call. It must be empty after loading and then fill in the
 * order of the inputs.
 */
using Engine2D.Tests.Scenes.Json;
using Engine2D.UI;

namespace Engine2D.Tests.UI.Widgets;

public class WidgetSceneFileTests
{
    [Fact]
    public void Widgets_authored_in_a_scene_file_take_their_values_whatever_the_field_order_and_run_their_action_lists()
    {
        // Three orders matter here. The slider's 7 comes before its maximum of 10, the text
        // "Alexander" before its limit of 4 characters, and the dropdown's index 1 before its
        // options. References also point forward, to children declared later, and "canvas#ears"
        // picks one component of an object by its own id.
        using var content = new ContentFixture().Scene("Options", """
            [ { "id": "canvas", "name": "Canvas", "components": [ { "$type": "Engine2D.UI.Canvas" }, { "$type": "Engine2D.Tests.Scenes.Json.Receiver", "$id": "ears" } ],
                "children": [
                  { "id": "save", "name": "Save", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [200, 60], "AnchoredPosition": [0, -200] },
                      { "$type": "Engine2D.UI.Image" },
                      { "$type": "Engine2D.UI.Button", "OnClick": [ { "target": { "$ref": "canvas#ears" }, "method": "Hear", "argument": "save" } ] } ] },
                  { "id": "music", "name": "Music", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [200, 20] },
                      { "$type": "Engine2D.UI.Slider", "Value": 7, "Max": 10, "WholeNumbers": true, "HandleRect": { "$ref": "handle" },
                        "OnValueChanged": [ { "target": { "$ref": "canvas#ears" }, "method": "Hear", "argument": "music" } ] } ],
                    "children": [ { "id": "handle", "name": "Handle", "components": [ { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [10, 20] } ] } ] },
                  { "id": "hints", "name": "Hints", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [40, 40], "AnchoredPosition": [0, 100] },
                      { "$type": "Engine2D.UI.Image", "$id": "box" },
                      { "$type": "Engine2D.UI.Toggle", "IsOn": true, "Checkmark": { "$ref": "check" }, "TargetGraphic": { "$ref": "hints#box" },
                        "OnValueChanged": [ { "target": { "$ref": "canvas#ears" }, "method": "Ping" } ] } ],
                    "children": [ { "id": "check", "name": "Check", "components": [ { "$type": "Engine2D.UI.Image", "$enabled": true } ] } ] },
                  { "id": "name", "name": "Name", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [300, 40], "AnchoredPosition": [0, 200] },
                      { "$type": "Engine2D.UI.InputField", "Text": "Alexander", "CharacterLimit": 4, "TextComponent": { "$ref": "text" } } ],
                    "children": [ { "id": "text", "name": "Text", "components": [ { "$type": "Engine2D.UI.Label" } ] } ] },
                  { "id": "language", "name": "Language", "components": [
                      { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [200, 40], "AnchoredPosition": [300, 0] },
                      { "$type": "Engine2D.UI.Dropdown", "Value": 1, "Options": ["English", "Русский"], "CaptionText": { "$ref": "caption" } } ],
                    "children": [ { "id": "caption", "name": "Caption", "components": [ { "$type": "Engine2D.UI.Label" } ] } ] } ] } ]
            """);
        using var host = content.Host();
        host.LoadScene("Options");
        host.Step();

        // Checked first, since a type, field or reference that failed to load would make the later
        // failures harder to read.
        Assert.Empty(host.LogCapture.Errors);
        var ears = GameObject.Find("Canvas")!.GetComponent<Receiver>()!;
        // Clamping against the default range while loading would leave less than 7.
        Assert.Equal(7f, GameObject.Find("Music")!.GetComponent<Slider>()!.Value);
        var hints = GameObject.Find("Hints")!.GetComponent<Toggle>()!;
        Assert.True(hints.IsOn);
        Assert.True(hints.Checkmark!.Enabled);
        // The label shows the text cut to the limit: the first four letters of "Alexander".
        Assert.Equal("Alex", GameObject.Find("Text")!.GetComponent<Label>()!.Text);
        // Index 1 is the second option, so the caption shows that the index outlived the wait for
        // the list.
        Assert.Equal("Русский", GameObject.Find("Caption")!.GetComponent<Label>()!.Text);
        // Taking initial values from the file is not a change, so neither the slider nor the
        // toggle may run its actions.
        Assert.Empty(ears.Heard);

        // Widgets are offset from the canvas centre at (960, 540): Save sits 200 below it at y
        // 340, and Hints, clicked next, 100 above it at y 640.
        host.Click(new Vector2(960, 340));
        host.Click(new Vector2(960, 640));
        // Assigning from code runs the action list just as a pointer would.
        GameObject.Find("Music")!.GetComponent<Slider>()!.Value = 2f;
        // Hear records the argument written in the file, while the toggle's action names Ping, has
        // no argument and leaves "ping".
        Assert.Equal(["save", "ping", "music"], ears.Heard);
    }
}
