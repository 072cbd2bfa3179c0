/*
 * Feeds the profile manager save files made by replacing text in healthy fixtures, then checks
 * what it loads, what it leaves on disk and what it logs. Each test writes its files first, starts
 * a host with Tester as the stored selection, and only then queries the manager, which reads the
 * folder on first access. Two outcomes are told apart: a number that fits no field condemns the
 * whole file, while nulls and odd volumes are repaired and the profile stays.
 */
using System.Collections;
using System.Reflection;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.UI.Menus;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>Values a damaged or hand-edited save may hold: numbers no field can take, nulls, volumes that are no volume.</summary>
public sealed class ProfileValueTests : IDisposable
{
    /// <summary>
    /// One more than long.MaxValue (9223372036854775807), so it overflows a signed 64-bit field. It
    /// is text because it is pasted into JSON.
    /// </summary>
    private const string TwoToThe63 = "9223372036854775808";

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The healthy profile "Other" beside "Tester", written from <paramref name="tester"/>; Tester is selected.</summary>
    private Engine2D.HeadlessHost StartOnTester(string tester)
    {
        // Gives the manager something healthy to fall back to once Tester is rejected.
        folder.WriteProfile("Other", ProfileFixtures.NewTesterProfile);
        folder.WriteProfile("Tester", tester);
        return folder.StartSelecting("Tester");
    }

    /// <summary>
    /// Most rows step just past a 64-bit limit: -9223372036854775809 is one below long.MinValue and
    /// 18446744073709551616 is one above ulong.MaxValue. 3000000000 would fit a long but exceeds
    /// int.MaxValue (2147483647), so that row also covers plain int overflow. The last row puts the
    /// number inside an array instead of a field.
    /// </summary>
    public static TheoryData<string, string, string> OutOfRangeNumbers => new()
    {
        // the file, the text replaced in it, and its replacement
        { ProfileFixtures.NewTesterProfile, "\"mainScore\": 0", $"\"mainScore\": {TwoToThe63}" },
        { ProfileFixtures.NewTesterProfile, "\"mainScore\": 0", "\"mainScore\": -9223372036854775809" },
        { ProfileFixtures.NewTesterProfile, "\"expLevel\": -1", "\"expLevel\": 123456789012345678901234567890" },
        { ProfileFixtures.NewTesterProfile, "\"levelComplexity\": 1", $"\"levelComplexity\": {TwoToThe63}" },
        { ProfileFixtures.NewTesterProfile, "\"mainScore\": 0", "\"mainScore\": 3000000000" },
        { ProfileFixtures.ShuffledTesterProfile, "\"time\": 312", "\"time\": 18446744073709551616" },
        { ProfileFixtures.ShuffledTesterProfile, "[2, 1, 0]", $"[2, {TwoToThe63}, 0]" },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeNumbers))]
    public void A_number_no_field_can_hold_makes_the_file_broken_so_it_is_moved_aside_and_the_healthy_profile_loads(string file, string from, string to)
    {
        var broken = file.Replace(from, to, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match, so without this check a
        // reworded fixture would leave the test running on a healthy file.
        Assert.NotEqual(file, broken);

        using var host = StartOnTester(broken);

        Assert.Equal("Other", ProfileManager.SelectedProfileName);
        Assert.Equal(["Other"], ProfileManager.GetProfileNames());
        // The damaged file is renamed, not deleted, and its new extension keeps it out of the
        // profile names above.
        Assert.Equal(["Other.profile", "Tester.profile.broken"], folder.ProfileFiles());
        Assert.Equal(broken, File.ReadAllText(folder.ProfilePath("Tester") + ".broken"));
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Профиль сломан! ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_profile_with_an_out_of_range_number_is_recovered_from_its_backup()
    {
        folder.WriteProfile("Tester", ProfileFixtures.NewTesterProfile.Replace("\"mainScore\": 0", $"\"mainScore\": {TwoToThe63}", StringComparison.Ordinal));
        // The backup sits beside the profile as "Tester.profile_backup". No second profile is
        // written, so a load of Tester can only come from this text.
        File.WriteAllText(folder.ProfilePath("Tester") + "_backup", ProfileFixtures.NewTesterProfile);

        using var host = folder.StartSelecting("Tester");

        Assert.Equal("Tester", ProfileManager.SelectedProfileName);
        // Recovery leaves one file: the backup has taken the place of the damaged profile, and no
        // ".broken" copy remains.
        Assert.Equal(["Tester.profile"], folder.ProfileFiles());
        Assert.Equal(ProfileFixtures.NewTesterProfile, File.ReadAllText(folder.ProfilePath("Tester")));
    }

    [Fact]
    public void A_MainProfile_with_an_out_of_range_version_is_moved_aside_and_the_players_profile_still_loads()
    {
        var broken = ProfileFixtures.NewMainProfile.Replace("\"version\": 3", $"\"version\": {TwoToThe63}", StringComparison.Ordinal);
        File.WriteAllText(folder.MainPath, broken);
        folder.WriteProfile("Tester", ProfileFixtures.NewTesterProfile);

        using var host = folder.StartSelecting("Tester");
        // The replacement main file may still be being written, so the disk checks below must wait
        // for it.
        ProfileManager.WaitForPendingWrites();

        Assert.Equal("Tester", ProfileManager.SelectedProfileName);
        Assert.NotNull(ProfileManager.GetMainData<TrainingMainData>());
        Assert.Equal(broken, File.ReadAllText(folder.MainPath + ".broken"));
        // A fresh main profile stands at the usual path, while the damaged text survives only in
        // the ".broken" copy.
        Assert.Equal(ProfileFixtures.NewMainProfile, File.ReadAllText(folder.MainPath));
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Данные главного профиля сломаны! ", StringComparison.Ordinal));
    }

    [Theory]
    // the volumes as written -> as loaded; not a number falls back to the default
    [InlineData("NaN", 0.3f)]
    [InlineData("Infinity", 1f)]
    [InlineData("-Infinity", 0f)]
    [InlineData("1e999", 1f)]
    [InlineData("7.5", 1f)]
    [InlineData("-0.5", 0f)]
    [InlineData("0.25", 0.25f)]
    public void Volumes_are_brought_into_range_as_the_profile_loads(string written, float loaded)
    {
        // The value goes in unquoted, so NaN and Infinity reach the JSON reader as bare tokens,
        // which Json.NET accepts. 1e999 is beyond the range of a double and ends up at the upper
        // bound like Infinity.
        var text = ProfileFixtures.NewTesterProfile
            .Replace("\"soundsVolume\": 0.3", $"\"soundsVolume\": {written}", StringComparison.Ordinal)
            .Replace("\"musicVolume\": 0.3", $"\"musicVolume\": {written}", StringComparison.Ordinal);
        folder.WriteProfile("Tester", text);

        using var host = folder.StartSelecting("Tester");

        var audio = ProfileManager.GetProfileData<AudioProfileData>();
        Assert.Equal((loaded, loaded), (audio.soundsVolume, audio.musicVolume));
        // Clamping is a silent repair: the file must not be reported as broken.
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>Every list of every player module, with what a null element in it is written as and the element type.</summary>
    public static TheoryData<string, string> ListsOfEveryModule()
    {
        var lists = new TheoryData<string, string>();
        foreach (var module in ProfileModuleCatalog.ProfileTypes)
        {
            foreach (var field in module.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Arrays and List<T> both implement IList, so either kind of field is picked up,
                // and a list added to a catalogued module is tested without touching this class.
                // Only names go into the row; the test looks the type and field up again.
                if (typeof(IList).IsAssignableFrom(field.FieldType)) lists.Add(module.FullName!, field.Name);
            }
        }

        return lists;
    }

    [Theory]
    [MemberData(nameof(ListsOfEveryModule))]
    public void A_null_list_reads_as_the_modules_default_and_null_elements_are_dropped(string moduleName, string fieldName)
    {
        var module = ProfileModuleCatalog.ProfileTypes.Single(t => t.FullName == moduleName);
        var field = module.GetField(fieldName)!;
        var element = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType.GetGenericArguments()[0];
        // A non-null JSON value the element type accepts; anything but int and string is written
        // as an empty object.
        var sample = element == typeof(int) ? "7" : element == typeof(string) ? "\"x\"" : "{}";
        var typeName = $"{module.FullName}, {module.Assembly.GetName().Name}";

        // Two rounds per field. A null list must match the count in a newly constructed module,
        // and a list such as [7, null, 7] must come back with 2 elements. The host is disposed at
        // the end of each round, so the second file is read by a new run.
        foreach (var (written, expected) in new[] { ("null", Count(field.GetValue(Activator.CreateInstance(module)))), ($"[{sample}, null, {sample}]", 2) })
        {
            folder.WriteProfile("Tester", $$"""{ "ProfileName": "Tester", "datas": [ { "$type": "{{typeName}}", "{{fieldName}}": {{written}} } ] }""");
            using var host = folder.StartSelecting("Tester");

            // Skips the lookup when no profile loaded, so that the next assertion fails with the
            // field and the text written.
            var loaded = ProfileManager.HasProfile ? (IList?)field.GetValue(Module(module)) : null;
            Assert.True(ProfileManager.HasProfile, $"{fieldName}: {written}");
            Assert.Equal(expected, Count(loaded));
            if (loaded is not null) Assert.DoesNotContain(null, loaded.Cast<object?>());
        }
    }

    [Fact]
    public void A_profile_with_null_level_results_can_be_described_in_the_profiles_dialog()
    {
        folder.WriteProfile("Tester", ProfileFixtures.NewTesterProfile.Replace("\"levelResults\": []", "\"levelResults\": null", StringComparison.Ordinal));
        using var host = folder.StartSelecting("Tester");

        Assert.Equal(0, ProfileManager.GetProfileData<LevelProfileData>().CompleteLevelsCount);
        Assert.Contains("0/", ProfileStatistics.Describe());
    }

    /// <summary>
    /// Gives null for a null list, so a module whose default is null differs from one whose default
    /// is empty.
    /// </summary>
    private static int? Count(object? list) => (list as IList)?.Count;

    /// <summary>
    /// The module type is known only at run time, so the generic method is closed by reflection.
    /// Looking it up by name alone needs GetProfileData to have a single public overload.
    /// </summary>
    private static object Module(Type type) =>
        typeof(ProfileManager).GetMethod(nameof(ProfileManager.GetProfileData))!.MakeGenericMethod(type).Invoke(null, null)!;
}
