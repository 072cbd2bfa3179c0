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
    public void BothFiltersRemoveTheirCharactersAndLeadingBlanks(string typed, string checkedText, string fieldText)
    {
        Assert.Equal(checkedText, ProfileNameFilter.ForNameCheck(typed));
        Assert.Equal(fieldText, ProfileNameFilter.ForField(typed));
    }
}
