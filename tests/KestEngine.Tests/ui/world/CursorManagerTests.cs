/*
 * Checks which picture CursorManager puts on the engine's Cursor for a requested id, and what sets
 * it back to the default. Place creates a profile with the wanted setting and then a manager in a
 * scene. The tests call the static SetCursor or send events, and compare Cursor.Texture with the
 * instance held by the image buffer. A null texture stands for the system cursor.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UserSettingsSystem;

namespace KestEngine.Tests.UI.World;

public sealed class CursorManagerTests
{
    private static CursorManager Place(WorldUiContent content, bool systemCursor)
    {
        ProfileManager.CreateNewProfile("Tester");
        // The setting is written before the manager exists, so the manager already starts under
        // it.
        ProfileManager.GetProfileData<CommonSettings>().systemCursor = systemCursor;
        CursorManager? manager = null;
        content.Scene(() => manager = new GameObject("Cursor").AddComponent<CursorManager>());
        return manager!;
    }

    [Theory]
    [InlineData(false, "hand", "cursors/hand")]
    [InlineData(false, "hourglass", "cursors/hourglass")]
    [InlineData(false, "", "cursors/default")]
    [InlineData(false, null, "cursors/default")]
    [InlineData(false, "no_such_cursor", "cursors/default")]
    [InlineData(true, "hand", null)]
    [InlineData(true, "", null)]
    public void A_cursor_id_shows_its_picture_or_the_default_one_unless_the_player_chose_the_system_cursor(bool systemCursor, string? cursorId, string? shown)
    {
        using var content = new WorldUiContent();
        Place(content, systemCursor);

        CursorManager.SetCursor(cursorId);

        // Unknown, empty and null ids all fall back to the default picture, and the log must stay
        // free of errors. With the system cursor chosen, even a known id leaves the texture null.
        Assert.Same(shown is null ? null : ImageBuffer.GetTexture(shown), Cursor.Texture);
        Assert.Equal(System.Numerics.Vector2.Zero, Cursor.Hotspot);
        Assert.Empty(content.Host.LogCapture.Errors);
    }

    [Fact]
    public void The_default_cursor_comes_back_before_a_tutorial_step_when_a_dialog_opens_and_when_the_setting_changes()
    {
        using var content = new WorldUiContent();
        Place(content, systemCursor: false);
        var hand = ImageBuffer.GetTexture("cursors/hand");
        var standard = ImageBuffer.GetTexture(CursorManager.DefaultCursorId);
        Assert.Same(standard, Cursor.Texture);

        CursorManager.SetCursor("hand");
        // The event carries whether a dialog is visible: false must leave the hand alone, and only
        // true brings the default back.
        EM.Trigger(UIEventTypes.UIDialogVisibileChanged, false);
        Assert.Same(hand, Cursor.Texture);
        EM.Trigger(UIEventTypes.UIDialogVisibileChanged, true);
        Assert.Same(standard, Cursor.Texture);

        // The hand is set again because the default is already showing, and the next check would
        // otherwise pass without the event doing anything.
        CursorManager.SetCursor("hand");
        EM.Trigger(EventTypes.BeforeTraining);
        Assert.Same(standard, Cursor.Texture);

        // The profile value changes before the event goes out, so a listener that reads it then
        // finds the new choice.
        ProfileManager.GetProfileData<CommonSettings>().systemCursor = true;
        EM.Trigger(UserSettingsEventTypes.Changed);
        CursorManager.SetCursor("hand");
        Assert.Null(Cursor.Texture);
    }

    [Fact]
    public void Without_a_running_manager_a_request_changes_nothing()
    {
        using var content = new WorldUiContent();
        var manager = Place(content, systemCursor: false);
        EngineObject.Destroy(manager.GameObject);
        // The frame lets the destruction finish, after which the static cursorManager must be
        // null.
        content.Host.Step();
        // Clears the picture the manager had set, so a null texture at the end shows that the
        // request did nothing.
        Cursor.SetCursor(null, System.Numerics.Vector2.Zero);

        CursorManager.SetCursor("hand");

        Assert.Null(CursorManager.cursorManager);
        Assert.Null(Cursor.Texture);
        Assert.Empty(content.Host.LogCapture.Errors);
    }
}
