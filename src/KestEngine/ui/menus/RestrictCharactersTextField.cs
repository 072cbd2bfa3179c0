namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Keeps the text input on its object free of the characters <see cref="ProfileNameFilter.ForField"/>
/// removes, and announces the cleaned text.
/// </summary>
public sealed class RestrictCharactersTextField : TextFieldFilter
{
    public event Action<string>? onValueChanged;

    protected override string Clean(string text) => ProfileNameFilter.ForField(text);

    protected override void OnClean(string text) => onValueChanged?.Invoke(text);
}
