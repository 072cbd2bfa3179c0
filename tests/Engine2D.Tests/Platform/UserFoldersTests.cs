namespace Engine2D.Tests.Platform;

public sealed class UserFoldersTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-home-" + Guid.NewGuid().ToString("N"));

    public UserFoldersTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "home"));
        Directory.CreateDirectory(Path.Combine(root, "account"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Names in the cases: "home" and "account" exist under the test's folder, "gone" does not; "-" is unset.</summary>
    private string? Place(string value) => value switch
    {
        "-" => null,
        "home" or "account" or "gone" or "xdg" => Path.Combine(root, value),
        _ => value,
    };

    [Theory]
    [InlineData("xdg", "home", "account", "xdg")]                          // XDG_DATA_HOME wins when absolute
    [InlineData("relative/data", "home", "account", "home/.local/share")]  // a relative XDG_DATA_HOME is ignored
    [InlineData("", "home", "account", "home/.local/share")]
    [InlineData("-", "gone", "account", "account/.local/share")]           // HOME names a folder that does not exist
    [InlineData("-", "-", "account", "account/.local/share")]              // HOME unset
    [InlineData("-", "", "account", "account/.local/share")]               // HOME empty
    [InlineData("-", "games/home", "account", "account/.local/share")]     // HOME relative
    [InlineData("-", "gone", "-", null)]                                   // no home anywhere: nothing to guess
    [InlineData("-", "gone", "relative/account", null)]
    public void The_data_folder_is_always_absolute_or_not_given_at_all(string xdg, string home, string account, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Place(xdg), ["HOME"] = Place(home) };

        var found = UserFolders.DataRoot(name => environment.GetValueOrDefault(name), () => Place(account));

        Assert.Equal(expected is null ? null : Path.Combine(root, expected), found);
        if (found is not null) Assert.True(Path.IsPathFullyQualified(found), found);
    }

    [Fact]
    public void The_account_entry_gives_an_absolute_home_on_Linux()
    {
        if (!OperatingSystem.IsLinux()) return;

        var home = UserFolders.PasswdHome();

        Assert.NotNull(home);
        Assert.True(Path.IsPathFullyQualified(home), home);
    }
}
