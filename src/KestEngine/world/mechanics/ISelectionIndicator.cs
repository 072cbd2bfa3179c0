namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>What a clickable mechanic needs of its object's selection outline.</summary>
public interface ISelectionIndicator
{
    /// <summary>Whether the outline is drawn now.</summary>
    bool rendererEnabled { get; }

    /// <summary>Draws the outline, in the usable look when <paramref name="canActivate"/>, else in the blocked look.</summary>
    void ShowSelection(bool canActivate);

    void HideSelection();
}
