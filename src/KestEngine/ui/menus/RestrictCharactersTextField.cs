using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Keeps the text input on its object free of the characters <see cref="ProfileNameFilter.ForField"/>
/// removes: every change is replaced by the cleaned text, which is then announced.
/// </summary>
public sealed class RestrictCharactersTextField : Component
{
    [SerializeField] private InputField? inputField;

    public event Action<string>? onValueChanged;

    protected override void Awake()
    {
        inputField ??= GetComponent<InputField>();
        if (inputField is not null) inputField.ValueChanged += OnInputChanged;
    }

    protected override void OnDestroy()
    {
        if (inputField is not null) inputField.ValueChanged -= OnInputChanged;
    }

    private void OnInputChanged(string text)
    {
        var cleaned = ProfileNameFilter.ForField(text);
        // The field announces the replaced text again; that round finds nothing to clean.
        if (cleaned != text)
        {
            inputField!.Text = cleaned;
            return;
        }
        onValueChanged?.Invoke(cleaned);
    }
}
