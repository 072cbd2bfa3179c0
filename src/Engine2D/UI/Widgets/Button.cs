namespace Engine2D.UI;

/// <summary>A push button: a left click while it is usable runs <see cref="OnClick"/>, then <see cref="Clicked"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick { get; set; } = new();

    public event Action? Clicked;

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        OnClick.Invoke();
        Clicked?.Invoke();
    }
}
