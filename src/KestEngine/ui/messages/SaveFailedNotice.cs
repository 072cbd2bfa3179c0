using Engine2D;
using FernhollowEngine.Common.Profile;

namespace FernhollowEngine.UI;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved: at the first failed write of a
/// save file or of the selection, or as the interface comes up when one failed before it (a
/// read-only data folder at start). The game goes on; the old files are kept as they were.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public const string HeaderKey = "SAVE_FAILED_HEADER";
    public const string MessageKey = "SAVE_FAILED_MESSAGE";

    private bool told;

    protected override void Start()
    {
        ProfileManager.SaveFailed += Tell;
        // Posted so the interface has found its dialogs first.
        if (ProfileManager.HasSaveFailed) MainThread.Post(Tell);
    }

    protected override void OnDestroy() => ProfileManager.SaveFailed -= Tell;

    private void Tell()
    {
        if (told || IsDestroyed) return;
        told = true;
        MessageBox.Show(Localization.Get(HeaderKey), Localization.Get(MessageKey), null);
    }
}
