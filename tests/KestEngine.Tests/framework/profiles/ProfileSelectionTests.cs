using Engine2D;
using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>Which profile a start loads when the stored selection names no file or is gone with the preferences.</summary>
public sealed class ProfileSelectionTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PreferencesPath => Path.Combine(folder.Root, "preferences.json");

    /// <summary>Alice, Zed and Bob, created in that order: Bob is selected, Zed was before him, Alice comes first in the alphabet.</summary>
    private void CreateAliceZedBob()
    {
        using var host = folder.Start();
        foreach (var name in new[] { "Alice", "Zed", "Bob" }) ProfileManager.CreateNewProfile(name);
    }

    [Fact]
    public void A_selected_profile_with_no_file_falls_back_to_the_previously_selected_one_not_the_first_in_the_alphabet()
    {
        CreateAliceZedBob();
        File.Delete(folder.ProfilePath("Bob"));

        using var host = folder.Start();

        Assert.Equal("Zed", ProfileManager.SelectedProfileName);
        Assert.Equal("Zed", Preferences.GetString(ProfileManager.SelectedProfileKey));
    }

    [Theory]
    // what happened to the preferences -> the profile loaded, or "" for none
    [InlineData("file deleted", "Alice")]
    [InlineData("file broken", "Alice")]
    [InlineData("selection key removed", "Zed")]
    [InlineData("selection set to NONE", "")]
    public void Lost_preferences_still_offer_the_players_profiles(string damage, string loaded)
    {
        CreateAliceZedBob();
        switch (damage)
        {
            case "file deleted":
                File.Delete(PreferencesPath);
                break;
            case "file broken":
                File.WriteAllText(PreferencesPath, "{ \"SELECTED_PROF");
                break;
            default:
                var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(PreferencesPath))!;
                if (damage == "selection key removed") values.Remove(ProfileManager.SelectedProfileKey);
                else values[ProfileManager.SelectedProfileKey] = ProfileManager.NoProfile;
                File.WriteAllText(PreferencesPath, JsonConvert.SerializeObject(values));
                break;
        }

        using var host = folder.Start();

        Assert.Equal(loaded.Length > 0, ProfileManager.HasProfile);
        if (loaded.Length > 0) Assert.Equal(loaded, ProfileManager.SelectedProfileName);
        Assert.Equal(["Alice", "Bob", "Zed"], ProfileManager.GetProfileNames());
    }
}
