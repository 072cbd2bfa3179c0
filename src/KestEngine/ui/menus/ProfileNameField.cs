using System.Text;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Keeps the profile name input on its object to the characters a name may hold
/// (<see cref="ProfileNameFilter.ForNameField"/>) and says which character it refused, so the
/// dialog can tell the player why a key did nothing.
/// </summary>
public sealed class ProfileNameField : Component
{
    [SerializeField] private InputField? inputField;

    /// <summary>A typed or pasted character was removed.</summary>
    public event Action<Rune>? Refused;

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
        var cleaned = ProfileNameFilter.ForNameField(text, out var refused);
        if (cleaned == text) return;
        // The field announces the replaced text to every listener again.
        inputField!.Text = cleaned;
        if (refused is { } rune) Refused?.Invoke(rune);
    }
}
