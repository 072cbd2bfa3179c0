using Engine2D;
using Engine2D.UI;

/// <summary>The click sound of its button: the close sound when <see cref="useCloseClickSound"/> is set.</summary>
public sealed class ButtonClickSound : Component
{
    [SerializeField] private bool useCloseClickSound;

    public void OnClick() => EM.Trigger(useCloseClickSound ? EventTypes.CloseClick : EventTypes.ButtonClick);

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.Clicked += OnClick;
    }
}
