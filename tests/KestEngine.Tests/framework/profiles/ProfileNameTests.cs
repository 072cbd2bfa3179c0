/*
 * Pins down which profile names are accepted and in what form they are kept, since the name
 * becomes a file name. ProfileNames is called directly for its verdicts, and ProfileManager is
 * used to show that creating, selecting and starting up all obey them. A good name is trimmed and
 * composed before it is measured, compared or stored. A bad one must be refused before any file or
 * event results from it. xUnit builds a new instance for each theory row, so every name is tried
 * in its own folder.
 */
using FernhollowEngine.Common.Profile;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileNameTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Device names are matched in any letter case, after trimming, and by the part before the
    /// first dot: "prn .tar.gz" comes down to "prn" and is refused, while "CONSOLE" and "COM10" in
    /// the accepted list only begin like one. Two dots in a row are refused even inside a word, as
    /// in "a..b", but the single dot of "Dr. Who" is fine.
    /// </summary>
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
    public void A_bad_name_is_refused_and_nothing_is_written(string name) => AssertRefused(name);

    /// <summary>Names that look harmless, or cannot be written in source as they are, each refused like the others.</summary>
    private static readonly Dictionary<string, string> hiddenOrUnsavable = new()
    {
        ["zero-width space alone"] = "\u200B",
        ["zero-width space inside"] = "Ann\u200BLee",
        ["zero-width joiner"] = "a\u200Db",
        ["soft hyphen"] = "Ann\u00ADLee",
        ["byte order mark"] = "\uFEFFBob",
        ["right-to-left override"] = "Bob\u202Eexe.",
        ["left-to-right embedding"] = "\u202ABob",
        ["first strong isolate"] = "Bob\u2068",
        ["pop directional isolate"] = "Bob\u2069",
        ["lone high surrogate"] = "Bob\uD800",
        ["lone low surrogate"] = "\uDC00Bob",
        ["82 three-byte characters"] = new string('中', 82),
        ["100 three-byte characters"] = new string('中', 100),
    };

    /// <summary>
    /// Only the labels reach the test's display name, where an invisible character would not show
    /// and a lone surrogate has no valid UTF-8 form. The test looks up the real string by its
    /// label.
    /// </summary>
    public static TheoryData<string> HiddenOrUnsavableNames => new(hiddenOrUnsavable.Keys);

    [Theory]
    [MemberData(nameof(HiddenOrUnsavableNames))]
    public void An_invisible_or_unsavable_name_is_refused_and_nothing_is_written(string which) => AssertRefused(hiddenOrUnsavable[which]);

    private void AssertRefused(string name)
    {
        using var host = folder.Start();
        // Starting writes files of its own in the background. Without this wait one of them could
        // land between the two listings and look like the work of the refused name.
        ProfileManager.WaitForPendingWrites();
        var before = Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories);

        Assert.Throws<InvalidProfileNameException>(() => ProfileManager.CreateNewProfile(name));
        Assert.Throws<InvalidProfileNameException>(() => ProfileManager.SetProfile(name));
        // Gives a write that was wrongly queued the time to reach the disk, so that the comparison
        // below can catch it.
        ProfileManager.WaitForPendingWrites();

        Assert.False(ProfileManager.HasProfile);
        Assert.Empty(folder.Events);
        // The listing covers the whole root and not just the profiles folder, so a file that
        // escaped through a name like "../Tester" would be noticed too.
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The last row is "e" followed by a combining accent, five characters in all, and is stored as
    /// the four-character composed form.
    /// </summary>
    [Theory]
    [InlineData(" Bob ", "Bob")]
    [InlineData("Мирель", "Мирель")]
    [InlineData("CONSOLE", "CONSOLE")]
    [InlineData("COM10", "COM10")]
    [InlineData("Dr. Who", "Dr. Who")]
    [InlineData("  Ann Lee ", "Ann Lee")]
    [InlineData("Jose\u0301", "Jos\u00E9")]
    public void A_good_name_is_trimmed_and_becomes_the_file_name(string name, string stored)
    {
        using var host = folder.Start();

        ProfileManager.CreateNewProfile(name);
        ProfileManager.WaitForPendingWrites();

        Assert.Equal(stored, ProfileManager.SelectedProfileName);
        Assert.Equal([stored + ".profile"], folder.ProfileFiles());
    }

    [Theory]
    // the name -> what is wrong with it, told to the player
    [InlineData("Bob", ProfileNameProblem.None)]
    [InlineData(" ", ProfileNameProblem.Empty)]
    [InlineData("a/b", ProfileNameProblem.ForbiddenCharacter)]
    [InlineData("a..b", ProfileNameProblem.ForbiddenCharacter)]
    [InlineData("line\nbreak", ProfileNameProblem.ForbiddenCharacter)]
    [InlineData("Ann\u200BLee", ProfileNameProblem.InvisibleCharacter)]
    [InlineData("Ann\u00ADLee", ProfileNameProblem.InvisibleCharacter)]
    [InlineData("Bob\u202E", ProfileNameProblem.DirectionControl)]
    [InlineData("\u2066Bob", ProfileNameProblem.DirectionControl)]
    [InlineData("Com1", ProfileNameProblem.Reserved)]
    public void A_refused_name_says_why_for_the_player_and_for_the_log(string name, ProfileNameProblem expected)
    {
        // TryNormalize gives the verdict without throwing: the problem is a case the player can be
        // told about, the reason is text for the log.
        var accepted = ProfileNames.TryNormalize(name, out _, out var problem, out var reason);

        Assert.Equal((expected == ProfileNameProblem.None, expected), (accepted, problem));
        // The reason is empty exactly when the name is accepted.
        Assert.Equal(accepted, reason.Length == 0);
        // Normalize must agree with TryNormalize, carrying the same problem in its exception.
        if (!accepted) Assert.Equal(expected, Assert.Throws<InvalidProfileNameException>(() => ProfileNames.Normalize(name)).Problem);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_name_is_measured_in_bytes_after_composing(int bytesPerCharacter)
    {
        var character = bytesPerCharacter switch { 1 => "a", 2 => "\u00E9", 3 => "中", _ => "\U0001F600" };
        // Two limits apply, one in UTF-8 bytes and one in UTF-16 units, and the smaller count
        // wins. The emoji, for example, uses four bytes of the first and two units of the second.
        var longest = string.Concat(Enumerable.Repeat(character, Math.Min(ProfileNames.MaxBytes / bytesPerCharacter, ProfileNames.MaxLength / character.Length)));
        var oneMore = longest + character;
        // Decomposed, each accented letter grows from two bytes to three and from one unit to two,
        // so the raw input is over the limit. It must still pass, because only the composed form
        // is measured.
        var decomposed = bytesPerCharacter == 2 ? longest.Normalize(System.Text.NormalizationForm.FormD) : longest;

        Assert.True(ProfileNames.TryNormalize(decomposed, out var normalized, out var problem, out _), problem.ToString());
        Assert.Equal(longest, normalized);
        Assert.False(ProfileNames.TryNormalize(oneMore, out _, out problem, out _));
        Assert.Equal(ProfileNameProblem.TooLong, problem);
    }

    [Fact]
    public void The_longest_name_is_saved_and_its_broken_files_can_still_be_moved_aside()
    {
        // The name has to leave room for the suffixes added later. The longest one here,
        // ".profile_backup.broken.2", takes 24 more bytes, and common file systems stop at 255 for
        // a whole file name.
        var longest = new string('中', ProfileNames.MaxBytes / 3);
        using (folder.Start())
        {
            ProfileManager.CreateNewProfile(longest);
            ProfileManager.Save();
        }

        var path = folder.ProfilePath(longest);
        File.WriteAllText(path, "{");
        File.WriteAllText(path + "_backup", "{");
        // Occupies the first free name for a broken backup, which forces the longer ".2" ending.
        File.WriteAllText(path + "_backup.broken", "an earlier casualty");
        using var host = folder.StartSelecting(longest);

        Assert.False(ProfileManager.HasProfile);
        Assert.Equal(
            [longest + ".profile.broken", longest + ".profile_backup.broken", longest + ".profile_backup.broken.2"],
            folder.ProfileFiles());
    }

    [Fact]
    public void Composed_and_decomposed_spellings_of_a_name_clash()
    {
        using var host = folder.Start();
        ProfileManager.CreateNewProfile("Jos\u00E9");

        Assert.True(ProfileManager.IsProfileExist("Jose\u0301"));
        Assert.Throws<ProfileAlreadyExistException>(() => ProfileManager.CreateNewProfile("Jose\u0301"));
        // Selecting by the decomposed spelling finds the same profile, and the stored spelling is
        // the one that becomes current.
        ProfileManager.SetProfile("Jose\u0301");

        Assert.Equal("Jos\u00E9", ProfileManager.SelectedProfileName);
        Assert.Equal(["Jos\u00E9"], ProfileManager.GetProfileNames());
    }

    [Fact]
    public void A_bad_stored_selection_is_never_used_as_a_path()
    {
        var outside = Path.Combine(folder.Root, "outside.profile");
        // The file holds a complete profile, so that loading it through the bad selection would
        // succeed and show up in HasProfile.
        File.WriteAllText(outside, ProfileFixtures.NewTesterProfile);

        using var host = folder.StartSelecting("../outside");

        Assert.False(ProfileManager.HasProfile);
        Assert.True(File.Exists(outside));
        // The bad value is also replaced in the preferences, so the next start does not meet it
        // again.
        Assert.Equal(ProfileManager.NoProfile, Engine2D.Preferences.GetString(ProfileManager.SelectedProfileKey));
    }
}
