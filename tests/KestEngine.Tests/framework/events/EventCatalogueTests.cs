/*
 * Uses reflection to pin down the event id constants spread over the catalogue's static classes.
 * An id is a group number shifted left by 12 bits plus an index in the low three hex digits, so
 * 0x17010 is index 0x010 of group 0x17. ConstantsOf reads one class and AllConstants joins the
 * classes of the list; the tests check totals, shared ids, digits, groups and namespaces on the
 * result. The last tests check that EventTypeNames resolves the names of EventTypes, and no
 * others, to these ids.
 */
using System.Reflection;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.Cutscene;
using FernhollowEngine.Gameplay.AchievementSystem;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.LoseSystem;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;
using FernhollowEngine.Gameplay.QuestSystem;
using FernhollowEngine.Gameplay.ResourceSystem;

namespace KestEngine.Tests.Framework.Events;

public sealed class EventCatalogueTests
{
    /// <summary>
    /// Marks a class whose ids span several groups. No real group can equal it, because the ids are
    /// positive.
    /// </summary>
    private const int SeveralGroups = -1;

    /// <summary>
    /// The tests over the whole catalogue see only the classes in this list, so a class left out
    /// escapes the count and the search for shared ids.
    /// </summary>
    private static readonly Type[] classes =
    [
        typeof(EventTypes), typeof(QuestEventTypes), typeof(LoseEventTypes), typeof(CharacterEventTypes),
        typeof(ProfileEventTypes), typeof(MagicEventTypes), typeof(UIEventTypes), typeof(CutsceneEventTypes),
        typeof(GameTimerEventTypes), typeof(LevelResultEventTypes), typeof(InteractableMechanicEventTypes),
        typeof(ExperienceEventTypes), typeof(AchievementEventTypes), typeof(ResourceEventTypes),
        typeof(ProcessorEventTypes), typeof(TimeEvents), typeof(UserSettingsEventTypes),
    ];

    /// <summary>
    /// The cast unboxes the constant, so a public constant of another type than int fails here with
    /// an InvalidCastException.
    /// </summary>
    private static IEnumerable<(string name, int id)> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => ($"{type.Name}.{f.Name}", (int)f.GetRawConstantValue()!));

    private static List<(string name, int id)> AllConstants() => classes.SelectMany(ConstantsOf).ToList();

    [Fact]
    public void The_catalogue_holds_173_constants_with_171_distinct_ids()
    {
        var all = AllConstants();

        // The total equals the sum of the per-class counts in the theory below. Two pairs share an
        // id, which leaves 173 - 2 = 171 distinct ones.
        Assert.Equal(173, all.Count);
        Assert.Equal(171, all.Select(c => c.id).Distinct().Count());
    }

    [Fact]
    public void Only_the_two_known_pairs_share_an_id()
    {
        // Names are sorted inside each pair and the pairs among themselves, so the expected text
        // does not depend on declaration order.
        var shared = AllConstants()
            .GroupBy(c => c.id)
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(c => c.name).Order()))
            .Order();

        Assert.Equal(
            ["EventTypes.LevelLoaded = LoseEventTypes.Lose", "EventTypes.PuzzleCollectedEntirePiece = EventTypes.PuzzleSave"],
            shared);
        Assert.Equal(0x3001, LoseEventTypes.Lose);
        Assert.Equal(0x17010, EventTypes.PuzzleSave);
    }

    [Fact]
    public void Every_group_and_index_is_written_with_the_digits_zero_to_nine_only()
    {
        // Index zero is refused, and so is an id whose hex form holds a letter: 0x10578 passes,
        // while 0x1A001 would not.
        var bad = AllConstants()
            .Where(c => (c.id & 0xFFF) == 0 || !c.id.ToString("X").All(char.IsAsciiDigit))
            .Select(c => $"{c.name} = 0x{c.id:X}");

        Assert.Empty(bad);
    }

    /// <summary>
    /// Each row gives the class, its namespace (null for the global one), its group and its number
    /// of members. Adding a constant means raising the count here, in the catalogue total and, for
    /// EventTypes, in its group's row below.
    /// </summary>
    [Theory]
    [InlineData(typeof(EventTypes), null, SeveralGroups, 125)]
    [InlineData(typeof(QuestEventTypes), "FernhollowEngine.Gameplay.QuestSystem", 0x2, 7)]
    [InlineData(typeof(LoseEventTypes), "FernhollowEngine.Gameplay.LoseSystem", 0x3, 1)]
    [InlineData(typeof(CharacterEventTypes), "FernhollowEngine.Gameplay.CharacterSystem", 0x6, 3)]
    [InlineData(typeof(ProfileEventTypes), "FernhollowEngine.Common.Profile", 0x7, 2)]
    [InlineData(typeof(MagicEventTypes), "FernhollowEngine.Gameplay.MagicSystem", 0x9, 11)]
    [InlineData(typeof(UIEventTypes), null, 0x11, 2)]
    [InlineData(typeof(CutsceneEventTypes), "FernhollowEngine.Cutscene", 0x14, 1)]
    [InlineData(typeof(GameTimerEventTypes), "FernhollowEngine.Gameplay.GameTimerSystem", 0x18, 3)]
    [InlineData(typeof(LevelResultEventTypes), "FernhollowEngine.Gameplay.LevelResultSystem", 0x19, 1)]
    [InlineData(typeof(InteractableMechanicEventTypes), "FernhollowEngine.Gameplay.ObjectSystem.Mechanics", 0x20, 2)]
    [InlineData(typeof(ExperienceEventTypes), "FernhollowEngine.Gameplay.ExperienceSystem", 0x21, 1)]
    [InlineData(typeof(AchievementEventTypes), "FernhollowEngine.Gameplay.AchievementSystem", 0x22, 3)]
    [InlineData(typeof(ResourceEventTypes), "FernhollowEngine.Gameplay.ResourceSystem", 0x23, 3)]
    [InlineData(typeof(ProcessorEventTypes), "FernhollowEngine.Gameplay.ProcessorSystem", 0x29, 4)]
    [InlineData(typeof(TimeEvents), "FernhollowEngine.Common.Times", 0x30, 2)]
    [InlineData(typeof(UserSettingsEventTypes), "FernhollowEngine.Common.UserSettingsSystem", 0x31, 2)]
    public void Each_class_holds_only_int_constants_of_its_group_in_its_namespace(Type type, string? ns, int group, int count)
    {
        Assert.Equal(ns, type.Namespace);
        // Reflection has no flag for a static class; it appears as both abstract and sealed.
        Assert.True(type.IsAbstract && type.IsSealed, "a static class");
        // Private and instance members are asked for too, so a helper method or a non-constant
        // field fails the test. DeclaredOnly keeps the members inherited from object out.
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.All(members, m => Assert.True(m is FieldInfo { IsLiteral: true } f && f.FieldType == typeof(int), $"{m.Name} is not an int constant"));
        Assert.Equal(count, members.Length);
        if (group != SeveralGroups) Assert.All(ConstantsOf(type), c => Assert.Equal(group, c.id >> 12));
    }

    /// <summary>
    /// The counts add up to 125, the full size of EventTypes, so no constant lies in a group
    /// missing from this table. Group 0x3 is also the group of LoseEventTypes, which is how an id
    /// comes to be shared.
    /// </summary>
    [Theory]
    [InlineData(0x1, 77)]
    [InlineData(0x10, 2)]
    [InlineData(0x3, 12)]
    [InlineData(0x8, 3)]
    [InlineData(0x12, 7)]
    [InlineData(0x13, 1)]
    [InlineData(0x15, 6)]
    [InlineData(0x16, 3)]
    [InlineData(0x17, 11)]
    [InlineData(0x44, 2)]
    [InlineData(0x45, 1)]
    public void EventTypes_spreads_over_its_groups(int group, int count)
    {
        Assert.Equal(count, ConstantsOf(typeof(EventTypes)).Count(c => c.id >> 12 == group));
    }

    [Fact]
    public void Every_EventTypes_member_is_found_by_its_name()
    {
        Assert.All(ConstantsOf(typeof(EventTypes)), c =>
        {
            // The class prefix is cut off first, since the lookup takes the bare member name.
            Assert.True(EventTypeNames.TryGetId(c.name["EventTypes.".Length..], out var id), c.name);
            Assert.Equal(c.id, id);
        });
    }

    [Theory]
    [InlineData("ButtonClick", 0x1001)]
    [InlineData("OnStartUsingSoundMainObject", 0x10578)]
    [InlineData("PuzzleSave", 0x17010)]
    [InlineData("OnMapSceneLoaded", 0x45001)]
    public void Names_resolve_to_their_ids(string name, int expected)
    {
        Assert.True(EventTypeNames.TryGetId(name, out var id));
        Assert.Equal(expected, id);
    }

    /// <summary>
    /// The lookup is exact: a constant of another class, different casing, a trailing space and an
    /// empty name all fail, without an exception.
    /// </summary>
    [Theory]
    [InlineData("Lose")]
    [InlineData("UIDialogVisibileChanged")]
    [InlineData("buttonclick")]
    [InlineData("ButtonClick ")]
    [InlineData("")]
    public void Names_outside_EventTypes_are_not_found(string name)
    {
        Assert.False(EventTypeNames.TryGetId(name, out _));
    }
}
