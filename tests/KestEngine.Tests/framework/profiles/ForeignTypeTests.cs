using FernhollowEngine.Common.Profile;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>A save file is user-writable: the type names in it must never choose what gets created.</summary>
public sealed class ForeignTypeTests : IDisposable
{
    private const string CanaryName = "KestEngine.Tests.Framework.Profiles.ForeignTypeTests+Canary, KestEngine.Tests";

    private readonly SaveFolder folder = new();

    public ForeignTypeTests() => Canary.Created = 0;

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> ForeignFiles => new()
    {
        ProfileFixtures.ProfileWithModule("System.IO.FileInfo, System.IO.FileSystem"),
        ProfileFixtures.ProfileWithModule(CanaryName),
        // A class of the game that is not a save class.
        ProfileFixtures.ProfileWithModule("FernhollowEngine.Common.Profile.ProfileManager, KestEngine"),
        // A main-profile module has no place in a player profile.
        ProfileFixtures.ProfileWithModule("QualityMainData, KestEngine"),
        // The right class under another assembly's name.
        ProfileFixtures.ProfileWithModule("AudioProfileData, Fernhollow"),
        ProfileFixtures.ProfileWithLevelResultType(CanaryName),
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_foreign_type_name_makes_the_file_unreadable_and_creates_nothing(string text)
    {
        folder.WriteProfile("Tester", text);
        using var host = folder.StartSelecting("Tester");

        Assert.False(ProfileManager.HasProfile);
        Assert.Equal(0, Canary.Created);
        Assert.Equal(["Tester.profile.broken"], folder.ProfileFiles());
        Assert.Equal(text, File.ReadAllText(folder.ProfilePath("Tester") + ".broken"));
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Профиль сломан! ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_own_records_may_be_named()
    {
        folder.WriteProfile("Tester", ProfileFixtures.ProfileWithLevelResultType("FernhollowEngine.Gameplay.LevelResultSystem.LevelResult, KestEngine"));
        using var host = folder.StartSelecting("Tester");

        Assert.True(ProfileManager.HasProfile);
        var levels = ProfileManager.GetProfileData<FernhollowEngine.Gameplay.LevelResultSystem.LevelProfileData>();
        Assert.Equal("LVL-01", Assert.Single(levels.levelResults).levelKey);
    }

    /// <summary>Would be a valid module if type names were honoured; counts every instance made.</summary>
    public sealed class Canary : IProfileData
    {
        public static int Created;

        public Canary() => Created++;

        public string ModuleName => "AudioModule";
    }
}
