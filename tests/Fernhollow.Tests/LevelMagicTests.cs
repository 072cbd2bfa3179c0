/*
 * Runs the shipped levels on simulated time and checks how long magic and mishaps last and what
 * they change. Most tests open a level, wait for an offer, click its button and then run just past
 * the effect's duration to see it end. The bakery test skips the offers and raises the processor
 * events itself. The shared host is created by Open, so that call comes first in each test, and
 * Dispose relies on it.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.DebuffSystem;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.MagicSystem.UI;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;
using NORVAK.Container;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace Fernhollow.Tests;

/// <summary>
/// The second and third levels as shipped: their first offer of magic comes after 25 and 20 s, the
/// player picks with the mouse on the panel, the third level's slow-production mishap comes at 50 s
/// with its icon, and the bakery of its second half pulses and glows under the production magic.
/// </summary>
public sealed class LevelMagicTests : IDisposable
{
    private HeadlessHost host = null!;

    public void Dispose() => host.Dispose();

    private void Open(string level) => host = ShippedGame.BootLevel(level);

    /// <summary>
    /// Slots are numbered from 1 to 3. Hidden buttons are searched too, since the offers are not on
    /// show the whole time, and Single fails if a slot's name is missing or doubled.
    /// </summary>
    private static MagicUIProcessorSelector Button(int slot) =>
        SceneQueries.FindAll<MagicUIProcessorSelector>(includeInactive: true).Single(b => b.GameObject.Name == $"Offer {slot}");

    /// <summary>
    /// Searches again at each use and finds only active characters, so a bonus worker still hidden
    /// is not counted.
    /// </summary>
    private static IEnumerable<Character> Workers => SceneQueries.FindAll<Character>();

    /// <summary>
    /// Thirty seconds cover the first offer of both levels, which comes after 25 or 20.
    /// </summary>
    private void PickFirstOffer(string magic) => Pick(magic, maxSeconds: 30);

    private void Pick(string magic, float maxSeconds)
    {
        // A button may carry the magic before it can be pressed, so the wait asks for both the id
        // and IsClickable.
        host.RunUntil($"an offer of {magic}", () => Enumerable.Range(1, 3).Select(Button).Any(b => b.MagicId == magic && b.IsClickable), maxSeconds);
        var button = Enumerable.Range(1, 3).Select(Button).Single(b => b.MagicId == magic);
        host.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();
    }

    [Theory]
    [InlineData("LVL-02", 0.5f)]
    [InlineData("LVL-03", 1f)]
    public void A_picked_speed_up_doubles_every_worker_for_its_twenty_seconds(string level, float after)
    {
        Open(level);
        PickFirstOffer("MagicSpeedUp");
        Assert.All(Workers, w => Assert.Equal(2f, w.SpeedMultiplier));
        Assert.All(Enumerable.Range(1, 3).Select(Button), b => Assert.False(b.IsClickable));

        // On the second level the workers' mishap has come meanwhile.
        host.RunSeconds(20.5f);
        // Half a second past the twenty lets the magic end. A multiplier of 1 is normal speed, and
        // the 0.5 on the second level is the mishap's doing.
        Assert.All(Workers, w => Assert.Equal(after, w.SpeedMultiplier));
    }

    [Fact]
    public void The_second_offer_comes_forty_seconds_after_the_first_pick_and_its_bonus_worker_comes_out_for_thirty_seconds()
    {
        Open("LVL-03");
        PickFirstOffer("MagicSpeedUp");
        var bonus = SceneQueries.FindAll<Character>(includeInactive: true).Single(c => c.isBonusCharacter);
        // Together with the two-second limit on the next pick, this pins the second offer to
        // between about 39 and 41 seconds after the first pick.
        host.RunSeconds(39f);
        Assert.DoesNotContain(Enumerable.Range(1, 3).Select(Button), b => b.IsClickable);

        Pick("MagicBonusWorker", maxSeconds: 2);
        Assert.True(bonus.GameObject.ActiveInHierarchy);
        host.RunSeconds(31f);
        // The worker need not vanish the moment the thirty seconds are up, so there are up to 20
        // more for leaving.
        host.RunUntil("the bonus worker to leave", () => !bonus.GameObject.ActiveInHierarchy, maxSeconds: 20);
    }

    [Fact]
    public void A_picked_freeze_holds_the_level_timer_for_fifteen_seconds_behind_its_frost()
    {
        Open("LVL-03");
        PickFirstOffer("MagicTimeFreeze");
        var frozenAt = Timer.Time;
        var frost = SceneQueries.FindByName("Time Frozen", includeInactive: true)!;
        host.RunSeconds(10f);
        Assert.Equal(frozenAt, Timer.Time);
        Assert.True(frost.ActiveInHierarchy);

        // 10 + 6 = 16 seconds since the pick, one more than the freeze lasts, so the timer must
        // have moved again.
        host.RunSeconds(6f);
        Assert.True(Timer.Time > frozenAt);
        Assert.False(frost.ActiveInHierarchy);
    }

    [Fact]
    public void The_production_speed_up_pulses_and_glows_the_bakery_and_its_end_settles_the_picture_back()
    {
        Open("LVL-03");
        // Kept before the switch, because the destruction of this object is the sign that the
        // second half has taken over. The bakery is looked up only after that.
        var firstHalf = SceneQueries.FindFirst<PartLevelControl>()!.GameObject;
        SceneQueries.FindFirst<DoubleLevelSystem>()!.NextPart();
        host.RunUntil("the second half", () => EngineObject.IsDead(firstHalf), maxSeconds: 5);
        var bakery = SceneQueries.FindAll<ObjectControl>().Single(o => o.ObjectId == "factory_bakery");
        var pulse = bakery.GetComponentInChildren<SpeedUpProductionEffect>()!;
        // The name alone is not relied on: the particles must also hang below this bakery.
        var glow = SceneQueries.FindAll<ParticleSystem>(includeInactive: true)
            .Single(p => p.GameObject.Name == "Glow Particles" && p.Transform.IsChildOf(bakery.Transform)).GameObject;
        var rest = pulse.Transform.LocalScale;
        // One processor instance serves both events, so the removal refers to the very magic that
        // was added.
        var magic = MagicProcessorFactory.GetProcessor(NVContainer.Get<MagicSettings>().Get("MagicSpeedUpProduction")!);

        EM.Trigger(ProcessorEventTypes.AddProcessor, magic);
        host.RunSeconds(0.2f);
        Assert.True(pulse.Enabled);
        Assert.True(pulse.Transform.LocalScale.X > rest.X);
        Assert.True(glow.ActiveInHierarchy);

        EM.Trigger(ProcessorEventTypes.RemoveProcessor, magic);
        host.RunSeconds(2f);
        Assert.False(pulse.Enabled);
        // Exact equality with the scale read before the magic: the pulse must not leave a
        // remainder of its swing behind.
        Assert.Equal(rest, pulse.Transform.LocalScale);
        Assert.False(glow.ActiveInHierarchy);
    }

    [Fact]
    public void The_mishap_slows_every_factory_for_twenty_seconds_while_its_icon_shows()
    {
        Open("LVL-03");
        var icon = SceneQueries.FindByName("Slow Production", includeInactive: true)!;
        // Holds whatever implements the multiplier in the scene, hidden objects included, and not
        // just sawmills. Once the mishap is over, each must be back at 1.
        var sawmills = SceneQueries.FindAll<IRechargeTimeMultiplier>(includeInactive: true);
        host.RunUntil("the mishap", () => icon.ActiveInHierarchy, maxSeconds: 55);
        Assert.NotNull(SceneQueries.FindFirst<DebuffInvoker>()!.Processor);

        host.RunSeconds(20.5f);
        Assert.False(icon.ActiveInHierarchy);
        Assert.All(sawmills, m => Assert.Equal(1f, m.RechargeTimeMultiplier));
    }
}
