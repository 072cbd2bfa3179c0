/*
 * Checks that LanguageNames.Of turns an English key into the language's own name, matching case
 * exactly: "russian" finds nothing where "Russian" does.
 */
using FernhollowEngine.UI.Menus;

namespace KestEngine.Tests.UI.Menus;

public sealed class LanguageNamesTests
{
    [Theory]
    [InlineData("Russian", "Русский")]
    [InlineData("French", "Français")]
    [InlineData("Dutch", "Nederlands")]
    [InlineData("Klingon", "")]
    [InlineData("russian", "")]
    public void A_language_is_offered_under_its_own_name_and_an_unknown_key_under_an_empty_one(string key, string shown) =>
        Assert.Equal(shown, LanguageNames.Of(key));
}
