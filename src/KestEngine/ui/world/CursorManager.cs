using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UserSettingsSystem;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// The pointer's look: the game's own cursor pictures ("cursors/{id}" in the image buffer, the
/// default one when an id has none), or the system cursor when the player chose it in the settings.
/// The hotspot is the picture's top-left tip. One manager per run, in the persistent scene; a
/// request made while none is running changes nothing.
/// </summary>
public sealed class CursorManager : Component
{
    public const string CursorGroup = "cursors/";
    public const string DefaultCursorId = CursorGroup + "default";

    private static readonly WorldLocal<CursorManager> current = new();

    public bool isSystemCursor;

    /// <summary>The running manager, or null.</summary>
    public static CursorManager? cursorManager => current.Value is { } manager && !IsDead(manager) ? manager : null;

    /// <summary>Shows the cursor named <paramref name="cursorId"/>; an empty id shows the default one.</summary>
    public static void SetCursor(string? cursorId)
    {
        if (cursorManager is not { } manager || manager.isSystemCursor) return;
        if (string.IsNullOrEmpty(cursorId))
        {
            manager.SetCursor();
            return;
        }
        Cursor.SetCursor(ImageBuffer.GetTexture(CursorGroup + cursorId) ?? ImageBuffer.GetTexture(DefaultCursorId), System.Numerics.Vector2.Zero);
    }

    /// <summary>The default cursor: the system's when the player chose it, else the game's default picture.</summary>
    public void SetCursor()
    {
        var texture = isSystemCursor ? null : ImageBuffer.GetTexture(DefaultCursorId);
        Cursor.SetCursor(texture, System.Numerics.Vector2.Zero);
    }

    protected override void Start()
    {
        current.Value = this;
        EM.StartListening(UserSettingsEventTypes.Changed, OnSettingsChanged);
        EM.StartListening(EventTypes.BeforeTraining, SetCursor);
        EM.StartListening(UIEventTypes.UIDialogVisibileChanged, OnDialogVisibilityChanged);
        ReadSetting();
        SetCursor();
    }

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
        EM.StopListening(UserSettingsEventTypes.Changed, OnSettingsChanged);
        EM.StopListening(EventTypes.BeforeTraining, SetCursor);
        EM.StopListening(UIEventTypes.UIDialogVisibileChanged, OnDialogVisibilityChanged);
    }

    private void OnSettingsChanged()
    {
        ReadSetting();
        SetCursor();
    }

    private void OnDialogVisibilityChanged(object? visible)
    {
        if (visible is true) SetCursor();
    }

    private void ReadSetting()
    {
        if (ProfileManager.HasProfile) isSystemCursor = ProfileManager.GetProfileData<CommonSettings>().systemCursor;
    }
}
