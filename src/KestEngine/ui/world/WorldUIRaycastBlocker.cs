using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// A box in front of the whole world that takes every click while a dialog is shown, so nothing
/// behind a dialog can be pointed at or pressed; code can also hold it up with <see cref="SetBlock"/>.
/// It sorts in front of every world layer by itself, so its object needs no renderer (and should
/// have none: a renderer there would decide its place instead). The box's size is authored to
/// cover every place the camera can show.
/// </summary>
public sealed class WorldUIRaycastBlocker : Component, ISortable
{
    private bool isBlockedFromApi;
    private BoxCollider2D? box;

    public int SortingLayerValue => int.MaxValue;

    public int SortingOrder => int.MaxValue;

    /// <summary>Whether the box takes the pointer now.</summary>
    public bool IsBlocking => box is { Enabled: true };

    /// <summary>Holds the box up (true) or takes it down (false); while held, dialogs opening and closing leave it alone.</summary>
    public void SetBlock(bool blocked)
    {
        isBlockedFromApi = blocked;
        SetCollider(blocked);
    }

    protected override void Awake()
    {
        box = GetComponent<BoxCollider2D>();
        if (box is null) Log.Error("WorldUIRaycastBlocker без BoxCollider2D: клики по миру за диалогами не перекрываются.", this);
        EM.StartListening(UIEventTypes.UIDialogVisibileChanged, OnDialogVisibilityChanged);
        SetCollider(false);
    }

    protected override void OnDestroy() => EM.StopListening(UIEventTypes.UIDialogVisibileChanged, OnDialogVisibilityChanged);

    private void OnDialogVisibilityChanged(object? visible)
    {
        if (!isBlockedFromApi) SetCollider(visible is true);
    }

    private void SetCollider(bool enabled)
    {
        if (box is not null) box.Enabled = enabled;
    }
}
