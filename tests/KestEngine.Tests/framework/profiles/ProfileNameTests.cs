using FernhollowEngine.Common.Profile;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileNameTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("..")]
    [InlineData("../Tester")]
    [InlineData("..\\Tester")]
    [InlineData("a..b")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:Tester")]
    [InlineData("bad\u0001name")]
    [InlineData("line\nbreak")]
    [InlineData("a*b")]
    [InlineData("a?b")]
    [InlineData("a<b>")]
    [InlineData("a|b")]
    [InlineData("a\"b")]
    [InlineData("CON")]
    [InlineData("nul")]
    [InlineData("Com1")]
    [InlineData("LPT1")]
    [InlineData("AUX.txt")]
    [InlineData("prn .tar.gz")]
    [InlineData("  NUL  ")]
    public void ABadNameIsRefusedAndNothingIsWritten(string name)
    {
        using var host = folder.Start();
        ProfileManager.WaitForPendingWrites();
        var before = Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories);

        Assert.Throws<InvalidProfileNameException>(() => ProfileManager.CreateNewProfile(name));
        Assert.Throws<InvalidProfileNameException>(() => ProfileManager.SetProfile(name));
        ProfileManager.WaitForPendingWrites();

        Assert.False(ProfileManager.HasProfile);
        Assert.Empty(folder.Events);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(" Bob ", "Bob")]
    [InlineData("Мирель", "Мирель")]
    [InlineData("CONSOLE", "CONSOLE")]
    [InlineData("COM10", "COM10")]
    [InlineData("Dr. Who", "Dr. Who")]
    public void AGoodNameIsTrimmedAndBecomesTheFileName(string name, string stored)
    {
        using var host = folder.Start();

        ProfileManager.CreateNewProfile(name);
        ProfileManager.WaitForPendingWrites();

        Assert.Equal(stored, ProfileManager.SelectedProfileName);
        Assert.Equal([stored + ".profile"], folder.ProfileFiles());
    }

    [Fact]
    public void ABadStoredSelectionIsNeverUsedAsAPath()
    {
        var outside = Path.Combine(folder.Root, "outside.profile");
        File.WriteAllText(outside, ProfileFixtures.NewTesterProfile);

        using var host = folder.StartSelecting("../outside");

        Assert.False(ProfileManager.HasProfile);
        Assert.True(File.Exists(outside));
        Assert.Equal(ProfileManager.NoProfile, Engine2D.Preferences.GetString(ProfileManager.SelectedProfileKey));
    }
}
