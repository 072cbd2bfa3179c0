/*
 * Plays the schedule's cycle of waiting, offering, running the picked magic and waiting again.
 * Load writes the table, sets up the scene and hooks the journal to the offer, start and end
 * events; Play moves time on, and Pick stands in for the player's choice. Journal lines begin with
 * the level time in whole seconds, so most tests compare them with times worked out from the
 * intervals.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Magic;

/// <summary>
/// A level with the magic schedule and the pairing of effects, played in quarter seconds of level
/// time; it writes down when offers, starts and ends of magic come.
/// </summary>
public sealed class MagicScheduleTests : IDisposable
{
    private const float Frame = 0.25f;
    private readonly LevelContent content = new();
    private readonly List<string> journal = new();

    public void Dispose() => content.Dispose();

    private static MagicData Row(string id, float time, string parameters = """{"speedMultiplier":2}""", MagicProcessorTypes type = MagicProcessorTypes.SpeedUpProcessor) =>
        new() { id = id, type = type, time = time, parameters = parameters };

    /// <summary>
    /// Most tests share these rows. MagicBroken lacks its multiplier, so it can be offered but not
    /// built, and MagicOnce has no running time.
    /// </summary>
    private static readonly MagicData[] table =
    [
        Row("MagicShort", 20), Row("MagicLong", 40), Row("MagicTimeFreeze", 15, "", MagicProcessorTypes.TimeFreezeProcessor),
        Row("MagicBroken", 20, "{}"), Row("MagicOnce", 0),
    ];

    private HeadlessHost Load(string intervals, bool random = false, string exclude = "", MagicData[]? rows = null, LevelComplexity? complexity = null)
    {
        var settings = new MagicSettings();
        settings.SetCollection((rows ?? table).ToList());
        content.Write("Resources/Settings/MagicSettings.asset.json", SettingsAssetWriter.Write(settings));
        content.Scene("Level", $$"""
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ProcessorSystem.ProcessorSystem" },
                { "$type": "FernhollowEngine.Gameplay.MagicSystem.MagicSystem", "magicIntervals": [ {{intervals}} ],
                  "canRandomGenerateResources": {{(random ? "true" : "false")}}, "excludeAbilitiesFromRandom": [ {{exclude}} ] } ] }
            """);
        var host = content.Host;
        // Without a chosen complexity no profile is made here. When one is given, it must be in
        // the profile before the scene loads and the schedule can read it.
        if (complexity is { } chosen)
        {
            ProfileManager.CreateNewProfile("Tester");
            ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = chosen;
        }
        EM.StartListening(MagicEventTypes.StartRenewal, offer => journal.Add($"{Now} offer {string.Join("+", ((MagicInterval)offer!).magicIds)}"));
        EM.StartListening(MagicEventTypes.StartUsing, magic => journal.Add($"{Now} start {((MagicData)magic!).id}"));
        // The end event may carry no row, in which case the line has an empty id instead of the
        // listener throwing.
        EM.StartListening(MagicEventTypes.EndUsing, magic => journal.Add($"{Now} end {((MagicData?)magic)?.id}"));
        host.LoadScene("Level");
        host.Step();
        return host;
    }

    /// <summary>
    /// The start time is a wait in seconds, not a moment on the clock: the second offer's wait
    /// counts from the pick before it.
    /// </summary>
    private static string Offer(float startTime, params string[] ids) =>
        $$"""{ "startTime": {{startTime}}, "magicIds": [ {{string.Join(", ", ids.Select(id => $"\"{id}\""))}} ] }""";

    /// <summary>
    /// Rounding absorbs a lag of one quarter-second frame, so 30.25 is still written as 30.
    /// </summary>
    private static int Now => (int)Math.Round(TimeManager.LevelClock!.Now);

    private static MagicSystem Schedule => SceneQueries.FindFirst<MagicSystem>()!;

    private static int Running => SceneQueries.FindFirst<ProcessorSystem>()!.Processors.Count();

    private void Play(float seconds) => content.Host.RunSeconds(seconds, Frame);

    private void Pick(string id)
    {
        // Written before the event is sent, because the start can be journalled during the Trigger
        // call and would otherwise stand above its own pick.
        journal.Add($"{Now} pick {id}");
        EM.Trigger(MagicEventTypes.ProcessorSelected, id);
    }

    [Fact]
    public void The_next_wait_starts_at_the_pick_and_after_the_listed_offers_only_random_ones_come()
    {
        // MagicShort is offered at 30, picked at 40 and runs 20 seconds to 60. The next wait of 45
        // counts from the pick, giving 85, not from the offer (75) or the end (105). MagicLong
        // then runs from 90 to 130, and with random offers off nothing follows.
        Load($"{Offer(30, "MagicShort")}, {Offer(45, "MagicLong")}");
        Play(40);
        Pick("MagicShort");
        Assert.Equal(1, Running);
        Play(50);
        Pick("MagicLong");
        Play(100);

        Assert.Equal(["30 offer MagicShort", "40 pick MagicShort", "40 start MagicShort", "60 end MagicShort", "85 offer MagicLong",
            "90 pick MagicLong", "130 end MagicLong"], journal.Where(line => !line.Contains("start MagicLong")).ToList());
        Assert.Equal(0, Running);
    }

    [Fact]
    public void An_offer_due_while_a_magic_acts_is_made_when_it_ends()
    {
        // The second offer falls due at 30 + 20 = 50, but MagicLong acts until 70, so the offer is
        // held back and made at that moment.
        Load($"{Offer(30, "MagicLong")}, {Offer(20, "MagicShort")}");
        Play(30);
        Pick("MagicLong");
        Play(45);

        Assert.Equal(["30 offer MagicLong", "30 pick MagicLong", "30 start MagicLong", "70 end MagicLong", "70 offer MagicShort"], journal);
    }

    [Fact]
    public void A_pause_holds_both_the_wait_and_the_magic()
    {
        var host = Load(Offer(10, "MagicShort"));
        EM.Trigger(TimeEvents.Pause, true);
        // The paused 30 seconds are three times the wait, yet no offer may come; later the same
        // pause outlasts the magic's 20 seconds and it must still be running.
        host.RunSeconds(30, Frame);
        Assert.Empty(journal);
        EM.Trigger(TimeEvents.Pause, false);
        Play(10);
        Pick("MagicShort");
        EM.Trigger(TimeEvents.Pause, true);
        host.RunSeconds(30, Frame);
        Assert.Equal(1, Running);
    }

    [Fact]
    public void Random_offers_are_three_distinct_magics_outside_the_excluded_and_a_short_table_offers_what_there_is()
    {
        // Leaving out MagicBroken keeps four candidates, one more than an offer holds.
        Load(Offer(5, "MagicShort"), random: true, exclude: "\"MagicBroken\"");
        Play(5);
        Pick("MagicShort");
        Play(60);
        var offer = Schedule.currentMagicInterval;
        Assert.Equal(2, offer);
        // A line reads like "35 offer A+B+C", so the third word holds the ids joined by plus
        // signs.
        var ids = journal.Last(line => line.Contains("offer")).Split(' ')[2].Split('+');
        Assert.Equal(3, ids.Distinct().Count());
        Assert.DoesNotContain("MagicBroken", ids);

        // The upper bound is exclusive: three numbers asked from 0 and 1 give just those two, and
        // an empty range gives none, so a short table cannot make the draw loop forever.
        Assert.Equal([0, 1], MagicSystem.RandomInts(0, 2, 3).Order());
        Assert.Empty(MagicSystem.RandomInts(0, 0, 3));
    }

    /// <summary>
    /// On Easy the first offer loses its only magic and is dropped without using up time, so the
    /// second comes at 10, not 20, and holds MagicShort alone.
    /// </summary>
    [Theory]
    [InlineData(LevelComplexity.Easy, "10 offer MagicShort", false)]
    [InlineData(LevelComplexity.Normal, "10 offer MagicTimeFreeze", true)]
    public void On_Easy_the_time_freeze_is_never_offered_and_an_offer_left_empty_goes(LevelComplexity complexity, string first, bool freezeLater)
    {
        // The exclusions leave exactly three magics, so on Normal every full random offer has to
        // contain the time freeze and the check does not depend on luck.
        Load($"{Offer(10, "MagicTimeFreeze")}, {Offer(10, "MagicShort", "MagicTimeFreeze")}", random: true, exclude: "\"MagicBroken\", \"MagicLong\"", complexity: complexity);
        Play(10);
        Assert.Equal(first, journal[0]);

        for (var round = 0; round < 4; round++)
        {
            // MagicOnce takes no time, so the schedule is free again at once and the 60 seconds
            // leave room for the next offer.
            Pick("MagicOnce");
            Play(60);
        }
        Assert.Equal(freezeLater, journal.Skip(1).Any(line => line.Contains("offer") && line.Contains("MagicTimeFreeze")));
    }

    [Fact]
    public void Cancelling_ends_the_effect_announces_the_end_and_lets_the_deferred_offer_come()
    {
        Load($"{Offer(10, "MagicLong")}, {Offer(5, "MagicShort")}");
        Play(10);
        Pick("MagicLong");
        Play(10);
        // The second offer was due at 15 and held back by the running magic, so cancelling at 20
        // releases it at 20. The repeated call must add neither another end nor another offer.
        Schedule.CancelCurrentMagic();
        Schedule.CancelCurrentMagic();

        Assert.Equal(0, Running);
        Assert.Equal(MagicStates.WAITING, Schedule.currentMagicState);
        Assert.Equal(["10 offer MagicLong", "10 pick MagicLong", "10 start MagicLong", "20 end MagicLong", "20 offer MagicShort"], journal);
    }

    /// <summary>
    /// Both ids fail in different places: MagicBroken has a row that cannot be built, which is
    /// logged as an error with its id, while MagicUnknown has no row and causes no such error.
    /// Either way the next offer comes at 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData("MagicBroken", true)]
    [InlineData("MagicUnknown", false)]
    public void A_magic_that_cannot_run_leaves_the_schedule_waiting_for_the_next_offer(string id, bool reported)
    {
        var host = Load($"{Offer(10, id)}, {Offer(5, "MagicShort")}");
        Play(10);
        Pick(id);
        Play(5);

        Assert.Equal(MagicStates.WAITING, Schedule.currentMagicState);
        Assert.Equal(0, Running);
        Assert.Equal("15 offer MagicShort", journal[^1]);
        Assert.Equal(reported, host.LogCapture.Errors.Any(e => e.Contains(id)));
    }

    [Fact]
    public void An_offer_of_only_unknown_magics_is_passed_over_and_the_next_wait_starts()
    {
        var host = Load($"{Offer(10, "MagicNone")}, {Offer(5, "MagicShort")}");
        Play(15);

        // The unknown offer leaves no line, only a warning, and its wait still counts: the next
        // one comes at 10 + 5.
        Assert.Equal(["15 offer MagicShort"], journal);
        Assert.Contains(host.LogCapture.Warnings, w => w.Contains("MagicNone"));
    }

    [Fact]
    public void A_magic_of_no_time_acts_once_within_one_step()
    {
        // Zero time means one brief action here, whereas a tower's invoker with zero time runs
        // until deactivated. Start and end therefore fall in the same second.
        Load(Offer(10, "MagicOnce"));
        Play(10);
        Pick("MagicOnce");
        content.Host.Step(1, Frame);

        Assert.Equal(["10 offer MagicOnce", "10 pick MagicOnce", "10 start MagicOnce", "10 end MagicOnce"], journal);
        Assert.Equal(0, Running);
    }
}
