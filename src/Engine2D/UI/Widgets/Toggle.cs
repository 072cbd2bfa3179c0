namespace Engine2D.UI;

/// <summary>
/// An on/off switch: a left click flips <see cref="IsOn"/>, and <see cref="Checkmark"/> shows while it
/// is on. In a <see cref="ToggleGroup"/> turning one on turns the others off, and, unless the group
/// allows it, a click does not turn the one that is on off. <see cref="OnValueChanged"/> and
/// <see cref="ValueChanged"/> tell each change, except those made with <see cref="SetIsOnWithoutNotify"/>.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? checkmark;

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            if (IsCreated) ShowCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            if (IsActiveAndEnabled) group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public SceneEvent OnValueChanged { get; set; } = new();

    public event Action<bool>? ValueChanged;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        if (isOn && group is { AllowSwitchOff: false } && group.IsActiveAndEnabled) return;
        IsOn = !isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Remove(this);
    }

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (!IsCreated) return;
        if (value && group is { IsActiveAndEnabled: true }) group.TurnOthersOff(this, notify);
        ShowCheckmark();
        if (!notify) return;
        OnValueChanged.Invoke();
        ValueChanged?.Invoke(isOn);
    }

    private void ShowCheckmark()
    {
        if (checkmark is { IsDestroyed: false } mark) mark.Enabled = isOn;
    }
}
