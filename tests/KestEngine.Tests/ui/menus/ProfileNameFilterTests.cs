/*
 * Feeds typed text to the filters of ProfileNameFilter and compares what is left. ForNameCheck and
 * ForField return just the cleaned text, while ForNameField also hands out the first rune it
 * refused, or null if it dropped nothing but leading blanks.
 */
using FernhollowEngine.UI.Menus;

namespace KestEngine.Tests.UI.Menus;

public sealed class ProfileNameFilterTests
{
    [Theory]
    // text typed -> what the OK check judges, what a restricted field keeps
    [InlineData("Anna Maria", "Anna Maria", "AnnaMaria")]
    [InlineData("  ../Bob", "Bob", "Bob")]
    [InlineData("*/.&^<>|+()\\@%?`\"';:,#", "", "")]
    [InlineData("No\u2116 1", "No 1", "No\u21161")]
    [InlineData("Hi! {x} [y] $", "Hi! {x} [y] $", "Hixy")]
    [InlineData("\t Kai", "Kai", "Kai")]
    public void Both_filters_remove_their_characters_and_leading_blanks(string typed, string checkedText, string fieldText)
    {
        Assert.Equal(checkedText, ProfileNameFilter.ForNameCheck(typed));
        Assert.Equal(fieldText, ProfileNameFilter.ForField(typed));
    }

    [Theory]
    // text typed -> what the profile name field keeps, the first character it refused
    [InlineData("Ann Lee", "Ann Lee", null)]
    [InlineData("  Ann Lee ", "Ann Lee ", null)]
    [InlineData("../Bob", "Bob", ".")]
    [InlineData("No\u2116 1", "No 1", "\u2116")]
    [InlineData("Zo\u00EB \u0416\u0443\u043A", "Zo\u00EB \u0416\u0443\u043A", null)]
    [InlineData("Ann\u200DLee", "AnnLee", "\u200D")]
    [InlineData("Ann\u202ELee", "AnnLee", "\u202E")]
    [InlineData("Ann\u00A0Lee", "AnnLee", "\u00A0")]
    [InlineData("Ann\uD800Lee", "AnnLee", "\uFFFD")]
    [InlineData("Cat \uD83D\uDC31", "Cat \uD83D\uDC31", null)]
    public void The_name_field_keeps_inner_blanks_and_visible_letters_and_names_what_it_refused(string typed, string kept, string? refused)
    {
        Assert.Equal(kept, ProfileNameFilter.ForNameField(typed, out var rune));
        Assert.Equal(refused, rune?.ToString());
    }
}
