using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Keeps the text input on its object to what <see cref="Clean"/> lets through: every change is
/// replaced by the cleaned text, and the text that needs no cleaning is announced.
/// </summary>
public abstract class TextFieldFilter : Component
{
    [SerializeField] private InputField? inputField;

    protected override void Awake()
    {
        inputField ??= GetComponent<InputField>();
        if (inputField is not null) inputField.ValueChanged += OnInputChanged;
    }

    protected override void OnDestroy()
    {
        if (inputField is not null) inputField.ValueChanged -= OnInputChanged;
    }

    /// <summary>The text the field may hold.</summary>
    protected abstract string Clean(string text);

    /// <summary>The field holds <paramref name="text"/>, which needed no cleaning.</summary>
    protected virtual void OnClean(string text)
    {
    }

    /// <summary>Something was removed from what the player typed; the field already holds the cleaned text.</summary>
    protected virtual void OnRemoved()
    {
    }

    private void OnInputChanged(string text)
    {
        var cleaned = Clean(text);
        if (cleaned == text)
        {
            OnClean(cleaned);
            return;
        }
        // The field announces the replaced text again; that round finds nothing to clean.
        inputField!.Text = cleaned;
        OnRemoved();
    }
}
