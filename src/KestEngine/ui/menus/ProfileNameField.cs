using System.Text;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Keeps the profile name input on its object to the characters a name may hold
/// (<see cref="ProfileNameFilter.ForNameField"/>) and says which character it refused, so the
/// dialog can tell the player why a key did nothing.
/// </summary>
public sealed class ProfileNameField : TextFieldFilter
{
    private Rune? refused;

    /// <summary>A typed or pasted character was removed.</summary>
    public event Action<Rune>? Refused;

    protected override string Clean(string text) => ProfileNameFilter.ForNameField(text, out refused);

    protected override void OnRemoved()
    {
        if (refused is { } rune) Refused?.Invoke(rune);
    }
}
