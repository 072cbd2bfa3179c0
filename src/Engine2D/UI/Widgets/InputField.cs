using System.Text;

namespace Engine2D.UI;

/// <summary>
/// A single line of typed text, shown by <see cref="TextComponent"/> (plain, unwrapped) with
/// <see cref="Placeholder"/> in its place while it is empty. The field takes the keyboard while it is
/// the event system's selection (a press on it, or <see cref="Select"/>): typed text goes in at the
/// caret, up to <see cref="CharacterLimit"/>; Backspace and Delete remove a character, Left, Right,
/// Home and End move the caret, held keys repeat; Enter, or the selection moving elsewhere, ends the
/// edit and raises <see cref="OnEndEdit"/> and <see cref="EditEnded"/>. Switching the field off ends
/// the edit without them.
/// <para>
/// Each change of the text raises <see cref="OnValueChanged"/> and <see cref="ValueChanged"/>, except
/// those made with <see cref="SetTextWithoutNotify"/>. A listener may set <see cref="Text"/> itself (a
/// filter of characters, say): the text changes at once, and once every listener has had the change,
/// they all hear again with the text as it now is, until a round leaves it alone. A text replaced
/// while editing keeps the caret as far from its end as it was.
/// </para>
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler, IKeyDownHandler, ITextInputHandler
{
    /// <summary>Rounds of change notices before a listener that always changes the text is given up on.</summary>
    private const int MaxNoticeRounds = 8;
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;

    private readonly StringBuilder edit = new();
    private string text = string.Empty;
    private int caret;
    private bool editing;
    private bool noticing;
    private bool changedWhileNoticing;
    private Key repeatKey;
    private float repeatAt;
    private float blinkFrom;
    private Image? caretImage;
    private Label? textComponent;
    private Graphic? placeholder;
    private CaretKey caretKey;

    public Label? TextComponent
    {
        get => textComponent;
        set
        {
            if (textComponent == value) return;
            if (caretImage is not null) EngineObject.Destroy(caretImage.GameObject);
            caretImage = null;
            textComponent = value;
            if (IsCreated) Attach();
        }
    }

    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            if (IsCreated) Show();
        }
    }

    /// <summary>The most characters the text holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Caret width in the text label's units.</summary>
    public float CaretWidth { get; set; } = 2f;

    /// <summary>Caret blinks per second; 0 keeps it lit.</summary>
    public float CaretBlinkRate { get; set; } = 1f;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Where typed text goes in: a character index, 0 before the first.</summary>
    public int CaretPosition => caret;

    /// <summary>Whether the field is taking the keyboard now.</summary>
    public bool IsFocused => editing;

    public SceneEvent OnValueChanged { get; set; } = new();
    public SceneEvent OnEndEdit { get; set; } = new();

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    /// <summary>Enter ended the edit: the player means the text as it stands (raised after <see cref="EditEnded"/>).</summary>
    public event Action<string>? Submitted;

    /// <summary>Typed text was cut at <see cref="CharacterLimit"/>, so the player can be told why.</summary>
    public event Action? LimitReached;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard.</summary>
    public void Select() => EventSystem.Current.SetSelected(GameObject);

    public void OnSelect()
    {
        if (!IsInteractable()) return;
        editing = true;
        caret = text.Length;
        Lit();
    }

    public void OnDeselect() => EndEdit(notify: true);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (editing && e.Button == PointerButton.Left) CaretAt(e.ScreenPosition);
    }

    public void OnTextInput(string typed)
    {
        if (!editing || !IsInteractable()) return;
        edit.Clear().Append(text);
        var at = caret;
        var cut = false;
        for (var i = 0; i < typed.Length; i++)
        {
            var length = char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length ? 2 : 1;
            var c = typed[i];
            if (!char.IsControl(c))
            {
                if (CharacterLimit > 0 && edit.Length + length > CharacterLimit)
                {
                    cut = true;
                }
                else
                {
                    edit.Insert(at, typed.AsSpan(i, length));
                    at += length;
                }
            }
            i += length - 1;
        }
        if (cut) LimitReached?.Invoke();
        if (at == caret) return;
        caret = at;
        Change(edit.ToString());
    }

    public void OnKeyDown(Key key)
    {
        if (!editing || !IsInteractable()) return;
        if (key == Key.Enter)
        {
            if (EventSystem.Current.Selected == GameObject) EventSystem.Current.SetSelected(null);
            else EndEdit(notify: true);
            Submitted?.Invoke(text);
            return;
        }
        if (!Apply(key)) return;
        repeatKey = key;
        repeatAt = Time.UnscaledElapsedTime + RepeatDelay;
    }

    protected override void Awake()
    {
        base.Awake();
        text = Limit(text);
        Attach();
    }

    /// <summary>Makes the label show the text plainly, with the caret on it.</summary>
    private void Attach()
    {
        if (textComponent is { } label)
        {
            label.RichText = false;
            label.WordWrap = false;
            caretImage = MakeCaret(label);
        }
        caretKey = default;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit(notify: false);
        if (EventSystem.Current.Selected == GameObject) EventSystem.Current.SetSelected(null);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!editing) return;
        Repeat();
        PlaceCaret();
    }

    private void SetText(string? value, bool notify)
    {
        value = value ?? string.Empty;
        if (!IsCreated)
        {
            text = value;
            return;
        }
        value = Limit(value);
        if (value == text) return;
        var fromEnd = text.Length - caret;
        text = value;
        caret = Math.Clamp(text.Length - fromEnd, 0, text.Length);
        Show();
        if (notify) Notice();
    }

    /// <summary>A change the player made: the caret is already where it belongs.</summary>
    private void Change(string value)
    {
        text = value;
        Lit();
        Show();
        Notice();
    }

    private void Notice()
    {
        if (noticing)
        {
            changedWhileNoticing = true;
            return;
        }
        noticing = true;
        try
        {
            for (var round = 0; round < MaxNoticeRounds; round++)
            {
                changedWhileNoticing = false;
                OnValueChanged.Invoke();
                ValueChanged?.Invoke(text);
                if (!changedWhileNoticing) return;
            }
            Log.Error($"The text of '{Name}' kept changing in its own change listeners; it stays \"{text}\".", this);
        }
        finally
        {
            noticing = false;
        }
    }

    private void EndEdit(bool notify)
    {
        if (!editing) return;
        editing = false;
        repeatKey = Key.None;
        Show();
        if (!notify) return;
        OnEndEdit.Invoke();
        EditEnded?.Invoke(text);
    }

    /// <summary>One press of an editing key; false for keys the field does not use.</summary>
    private bool Apply(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
            {
                var n = CharBefore(caret);
                caret -= n;
                Change(text.Remove(caret, n));
                return true;
            }
            case Key.Delete when caret < text.Length:
                Change(text.Remove(caret, CharAfter(caret)));
                return true;
            case Key.Left:
                caret -= caret > 0 ? CharBefore(caret) : 0;
                break;
            case Key.Right:
                caret += caret < text.Length ? CharAfter(caret) : 0;
                break;
            case Key.Home:
                caret = 0;
                break;
            case Key.End:
                caret = text.Length;
                break;
            default:
                return key is Key.Backspace or Key.Delete;
        }
        Lit();
        return true;
    }

    /// <summary>Repeats the held editing key after a pause, on the unscaled clock (a dialog may have stopped the game's).</summary>
    private void Repeat()
    {
        if (repeatKey == Key.None) return;
        if (!Input.GetKey(repeatKey))
        {
            repeatKey = Key.None;
            return;
        }
        while (editing && repeatKey != Key.None && Time.UnscaledElapsedTime >= repeatAt)
        {
            Apply(repeatKey);
            repeatAt += RepeatInterval;
        }
    }

    private int CharBefore(int index) => index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? 2 : 1;

    private int CharAfter(int index) => index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;

    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit) return value;
        var cut = char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
        return value[..cut];
    }

    private void Show()
    {
        if (textComponent is { IsDestroyed: false } label) label.Text = text;
        if (placeholder is { IsDestroyed: false } shown) shown.Enabled = text.Length == 0;
        if (caretImage is { IsDestroyed: false } c) c.Enabled = editing;
        if (editing) PlaceCaret();
    }

    /// <summary>Restarts the blink, so the caret shows while the player types.</summary>
    private void Lit() => blinkFrom = Time.UnscaledElapsedTime;

    /// <summary>Blinks the caret, and moves it when the text, the caret or the label's rectangle changed.</summary>
    private void PlaceCaret()
    {
        if (caretImage is not { IsDestroyed: false } image || textComponent is not { } label) return;
        var rect = label.RectTransform.Rect;
        var placed = new CaretKey(text, caret, rect, label.FontSize, label.Alignment);
        if (placed != caretKey)
        {
            caretKey = placed;
            var size = label.FontSize;
            var x = LineStart(label, rect) + Measure(text.AsSpan(0, caret), size);
            var top = rect.YMax - (rect.Height - size) * label.Alignment.Vertical();
            image.RectTransform.AnchoredPosition = new Vector2(x, top - size / 2f) - rect.Center;
            image.RectTransform.SizeDelta = new Vector2(CaretWidth, size);
        }
        image.Color = CaretColor;
        var phase = CaretBlinkRate <= 0f ? 0f : (Time.UnscaledElapsedTime - blinkFrom) * CaretBlinkRate % 1f;
        image.Enabled = phase < 0.5f;
    }

    /// <summary>Puts the caret between the two characters nearest a screen point.</summary>
    private void CaretAt(Vector2 screen)
    {
        if (textComponent is not { } label || !label.RectTransform.ScreenToLocal(screen, out var local)) return;
        var rect = label.RectTransform.Rect;
        var x = local.X - LineStart(label, rect);
        var best = 0;
        var bestDistance = Math.Abs(x);
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && char.IsLowSurrogate(text[i])) continue;
            var distance = Math.Abs(x - Measure(text.AsSpan(0, i), label.FontSize));
            if (distance >= bestDistance) continue;
            best = i;
            bestDistance = distance;
        }
        caret = best;
        Lit();
    }

    private float LineStart(Label label, in Rect rect) => rect.XMin + (rect.Width - Measure(text, label.FontSize)) * label.Alignment.Horizontal();

    private static float Measure(ReadOnlySpan<char> s, float size) => s.Length == 0 ? 0f : Engine.Backend.Graphics.MeasureText(s.ToString(), size).X;

    private static Image MakeCaret(Label label)
    {
        var go = new GameObject("Caret");
        go.Transform.SetParent(label.Transform, worldPositionStays: false);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    private readonly record struct CaretKey(string Text, int Caret, Rect Rect, float FontSize, TextAnchor Alignment);
}
