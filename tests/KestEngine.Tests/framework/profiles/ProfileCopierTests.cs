/*
 * Checks that ProfileCopier makes a deep copy which later changes to the live profile cannot
 * reach, and that it returns null for objects it does not handle. The first tests fill a profile
 * with each kind of part, copy it, and compare the JSON or the object identities. The last two
 * cover failure: a profile that cannot be copied fails inside Save itself, while a text that fails
 * inside ProfileWriteQueue is counted and logged. In both cases the file on disk must stay as it
 * was.
 */
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Comics;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Modules.Bonus.Settings;
using FernhollowEngine.Puzzle;
using Newtonsoft.Json;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>A save copies the profile and makes its JSON later, on the writing thread: the copy must be the profile as it was.</summary>
public sealed class ProfileCopierTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly ProfileSerializer serializer = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Every kind of part a profile has: values, strings, arrays, lists of values and of records, objects held twice.</summary>
    private static Profile FilledProfile()
    {
        var profile = new Profile("Tester", ProfileModuleCatalog.CreateProfileModules());
        var first = new LevelResult { levelKey = "LVL-01", stars = 2, time = 90 };
        // The second record points back to the first, which is also in the list, so one object is
        // reachable by two ways.
        profile.GetProfileData<LevelProfileData>().levelResults.AddRange([first, new LevelResult { levelKey = "LVL-02", previousResult = first }]);
        var experience = profile.GetProfileData<ExperienceProfileData>();
        experience.levelsExp = [new LevelExperience { levelKey = "LVL-01", score = 500 }];
        // The current level is the same object as the first array element, not an equal one; the
        // identity test depends on that.
        experience.currentLevelExp = experience.levelsExp[0];
        profile.GetProfileData<ComicsProfileData>().unlockedIndexs = [1, 2, 3];
        profile.GetProfileData<PuzzleProfileSettings>().pieces.Add(4);
        profile.GetProfileData<BonusProfileData>().bonuses.Add(new BonusProfileData.Bonus { id = 1 });
        return profile;
    }

    [Fact]
    public void A_copy_serializes_as_its_original_did_whatever_the_original_goes_through_afterwards()
    {
        var profile = FilledProfile();
        // Taken before the copy and the changes, this text is what the copy must still produce
        // afterwards.
        var before = serializer.Serialize(profile);

        var copy = new ProfileCopier().TryCopy(profile);
        var levels = profile.GetProfileData<LevelProfileData>().levelResults;
        // The changes below touch records inside lists, the lists themselves, an array element and
        // plain members. A copy that shared any of these with the original would give a different
        // text.
        levels[0].stars = 3;
        levels.Add(new LevelResult { levelKey = "LVL-03" });
        profile.GetProfileData<ExperienceProfileData>().levelsExp![0].score = 900;
        profile.GetProfileData<ComicsProfileData>().unlockedIndexs[0] = 9;
        profile.GetProfileData<PuzzleProfileSettings>().pieces.Clear();
        profile.GetProfileData<BonusProfileData>().bonuses[0].state = BonusState.NotifiedOnBonuses;
        profile.GetProfileData<CommonSettings>().language = "Russian";
        profile.ProfileName = "Other";

        Assert.NotNull(copy);
        Assert.Equal(before, serializer.Serialize(copy));
        // Proves that the changes do show up in the JSON. Without this check the comparison above
        // could pass for the wrong reason.
        Assert.NotEqual(before, serializer.Serialize(profile));
    }

    [Fact]
    public void An_object_held_twice_is_copied_once_and_a_chain_of_records_is_copied_whole()
    {
        var profile = FilledProfile();

        var copy = (Profile)new ProfileCopier().TryCopy(profile)!;

        var experience = copy.GetProfileData<ExperienceProfileData>();
        // Sharing inside the profile survives in the copy, yet the shared object is a new one and
        // not the original's.
        Assert.Same(experience.levelsExp![0], experience.currentLevelExp);
        Assert.NotSame(profile.GetProfileData<ExperienceProfileData>().currentLevelExp, experience.currentLevelExp);
        var levels = copy.GetProfileData<LevelProfileData>().levelResults;
        Assert.Same(levels[0], levels[1].previousResult);
    }

    /// <summary>
    /// One unknown module is enough to refuse a whole profile. The other two cases are a collection
    /// that is neither list nor array, and a list whose elements are delegates.
    /// </summary>
    public static TheoryData<object> NotCopyable => new()
    {
        new Profile("Tester", [new AudioProfileData(), new ForeignModule()]),
        new Dictionary<string, int> { ["LVL-01"] = 3 },
        new List<Action> { () => { } },
    };

    [Theory]
    [MemberData(nameof(NotCopyable))]
    public void Anything_but_the_save_classes_their_lists_and_arrays_is_not_copied(object value) =>
        Assert.Null(new ProfileCopier().TryCopy(value));

    [Fact]
    public void A_profile_that_cannot_be_copied_is_serialized_at_the_call_and_a_foreign_module_fails_there_as_before()
    {
        using var host = folder.Start();
        ProfileManager.CreateNewProfile("Tester");
        // The new profile is written in the background, so the reference text can be read only
        // after this wait.
        ProfileManager.WaitForPendingWrites();
        var saved = File.ReadAllText(folder.ProfilePath("Tester"));
        // Asking for a module the profile lacks adds it, which gives the next Save a class that
        // neither the copier nor the serializer accepts.
        ProfileManager.GetProfileData<ForeignModule>();

        // The exception reaches the caller of Save, so the text is made at the call here and not
        // on the writing thread.
        Assert.Throws<JsonSerializationException>(ProfileManager.Save);
        ProfileManager.WaitForPendingWrites();
        Assert.Equal(saved, File.ReadAllText(folder.ProfilePath("Tester")));
    }

    [Fact]
    public void A_text_that_cannot_be_made_on_the_writing_thread_is_a_failed_write_that_leaves_the_file()
    {
        using var host = folder.Start();
        var failures = 0;
        // The failure callback may run on the queue's thread, hence the interlocked count.
        var queue = new ProfileWriteQueue(() => Interlocked.Increment(ref failures));
        var path = Path.Combine(folder.Root, "Tester.profile");
        File.WriteAllText(path, "old");

        // The queue receives a function instead of a text. The exception is thrown when the queue
        // calls it, not by Enqueue.
        queue.Enqueue(path, () => throw new JsonSerializationException("no text"));
        queue.WaitForAll();

        Assert.Equal(1, failures);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Не удалось подготовить текст файла профиля", StringComparison.Ordinal));
        // A failed text must not leave a half-made temporary file beside the profile either.
        Assert.DoesNotContain(Directory.GetFiles(folder.Root), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>A module class the save files do not know.</summary>
    public sealed class ForeignModule : IProfileData
    {
        public string ModuleName => "Foreign";
    }
}
