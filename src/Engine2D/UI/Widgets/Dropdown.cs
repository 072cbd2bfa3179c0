namespace Engine2D.UI;

/// <summary>
/// A choice of one text among <see cref="Options"/>, shown by <see cref="CaptionText"/>. A click opens
/// the list just under it (over it when there is no room below), drawn over everything on its own
/// canvas; a pick, a click anywhere outside the list, or Escape closes it. <see cref="Value"/> is the
/// index of the choice; <see cref="OnValueChanged"/> and <see cref="ValueChanged"/> tell each change,
/// except those made with <see cref="SetValueWithoutNotify"/>. After changing <see cref="Options"/>
/// directly, <see cref="RefreshShownValue"/> brings the value and the caption in line.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly Action<KeyEventData> keyUp;
    private int value;
    private DropdownList? list;
    private Label? captionText;

    // The open list holds the keyboard, so its Escape closes only the list, not the dialog under it.
    public Dropdown() => keyUp = e =>
    {
        if (e.Key != Key.Escape || e.Used) return;
        e.Used = true;
        Hide();
    };

    public List<string> Options { get; set; } = new();

    public Label? CaptionText
    {
        get => captionText;
        set
        {
            captionText = value;
            if (IsCreated) RefreshShownValue();
        }
    }

    /// <summary>Height of one row of the list in the drop-down's units; 0: the drop-down's own height.</summary>
    public float ItemHeight { get; set; }

    public Sprite? ListSprite { get; set; }
    public Color ListColor { get; set; } = Color.White;

    /// <summary>Behind the row under the pointer; the row of the current choice shows it faintly.</summary>
    public Color ItemHighlightColor { get; set; } = new(0.75f, 0.85f, 1f);

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => list is not null;

    public SceneEvent OnValueChanged { get; set; } = new();

    public event Action<int>? ValueChanged;

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        RefreshShownValue();
    }

    /// <summary>Keeps the value inside the options (silently) and shows its text in the caption.</summary>
    public void RefreshShownValue()
    {
        value = Clamp(value);
        if (captionText is { IsDestroyed: false } caption) caption.Text = Options.Count > 0 ? Options[value] : string.Empty;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsExpanded) return;
        list = DropdownList.Open(this);
        EventSystem.Current.HoldKeyboard(keyUp);
    }

    public void Hide()
    {
        if (list is null) return;
        EventSystem.Current.ReleaseKeyboard(keyUp);
        list.Close();
        list = null;
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    internal void Pick(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int index, bool notify)
    {
        if (!IsCreated)
        {
            value = index;
            return;
        }
        index = Clamp(index);
        if (index == value) return;
        value = index;
        RefreshShownValue();
        if (!notify) return;
        OnValueChanged.Invoke();
        ValueChanged?.Invoke(value);
    }

    private int Clamp(int index) => Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
}
