/*
 * Creates the same profile twice in one headless host and checks that the exception from the
 * second call carries the whole message in the language set before it.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using Fernhollow.Shell;

namespace Fernhollow.Tests;

public sealed class ProfileMessageTests
{
    [Theory]
    [InlineData("English", "A profile named \"Tester\" already exists. Please choose another name.")]
    [InlineData("Russian", "Профиль с именем «Tester» уже существует. Выберите другое имя.")]
    public void A_taken_profile_name_is_told_in_the_players_language(string language, string expected)
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        Localization.SetLanguage(language);
        // Takes the name first, so that the call below is the one that clashes.
        ProfileManager.CreateNewProfile("Tester");

        var taken = Assert.Throws<ProfileAlreadyExistException>(() => ProfileManager.CreateNewProfile("Tester"));

        Assert.Equal(expected, taken.Message);
    }
}
