using Engine2D;

/// <summary>A help marker that scene actions show and hide.</summary>
public sealed class QuestIndicatorView : Component
{
    [SerializeField] private GameObject? helpIndicator;

    [SceneCallable]
    public void ShowHelp() => helpIndicator?.SetActive(true);

    [SceneCallable]
    public void DisableHelp() => helpIndicator?.SetActive(false);
}
