using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>
/// The animators of an exchange object, as the game's objects have them: "State" 8 plays the
/// recharge clip at the speed "RechargeSpeed", "State" 0 goes back to idle once the clip is done,
/// and the trigger "Wait" of an interval animation plays a yawn.
/// </summary>
public sealed class ExchangeAnimationTests : IDisposable
{
    private const string Controller = "animation/object.controller.json";
    private const string Animator = $$"""{ "$type": "Engine2D.Animator", "Controller": "{{Controller}}" }""";

    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Sawmill, TestRows.Stall);

    public void Dispose() => level.Dispose();

    /// <summary>Writes the controller, its recharge clip of <paramref name="seconds"/> named <paramref name="rechargeClip"/>, and their picture.</summary>
    private void WriteAnimation(string rechargeClip, int seconds = 2)
    {
        var picture = Path.Combine(level.Content.Root, "art", "frame.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, Texture2D.FromPixels(2, 2, new byte[16]).EncodeToPng());
        var frames = string.Join(", ", Enumerable.Repeat("\"art/frame.png\"", 4));
        level.Content
            .Write("animation/idle.clip.json", """{ "format": 1, "loop": false, "frames": [ "art/frame.png" ] }""")
            .Write($"animation/{rechargeClip}.clip.json", $$"""{ "format": 1, "frameRate": {{4 / seconds}}, "loop": false, "frames": [ {{frames}} ] }""")
            .Write(Controller, $$"""
                { "format": 1,
                  "parameters": [ { "name": "State", "type": "Int" }, { "name": "RechargeSpeed", "type": "Float" }, { "name": "Wait", "type": "Trigger" } ],
                  "states": [
                    { "name": "Idle", "clip": "animation/idle.clip.json", "transitions": [ { "to": "Yawn", "conditions": [ { "parameter": "Wait" } ] } ] },
                    { "name": "Yawn", "clip": "animation/idle.clip.json" },
                    { "name": "Recharge", "clip": "animation/{{rechargeClip}}.clip.json", "speedParameter": "RechargeSpeed",
                      "transitions": [ { "to": "Idle", "exitTime": 1, "conditions": [ { "parameter": "State", "mode": "Equal", "value": 0 } ] } ] } ],
                  "anyState": [ { "to": "Recharge", "conditions": [ { "parameter": "State", "mode": "Equal", "value": 8 } ] } ] }
                """);
    }

    private Animator ObjectAnimator(string name) => level.Control(name).GetComponent<Animator>()!;

    /// <summary>"State", "RechargeSpeed", the state playing and how much of its clip has played (the idle one is over in a frame).</summary>
    private static (int State, float Speed, string Playing, float Played) Look(Animator animator)
    {
        var info = animator.GetCurrentStateInfo();
        return (animator.GetInteger("State"), MathF.Round(animator.GetFloat("RechargeSpeed"), 3), info.Name, MathF.Round(info.NormalizedTime, 2));
    }

    /// <summary>The sawmill works 4 s and recharges 10 s; its recharge clip of 2 s plays at 0.2 to last the recharge.</summary>
    [Fact]
    public void The_recharge_clip_plays_once_over_the_recharge_and_the_bad_harvest_hold_replays_it_from_its_start()
    {
        WriteAnimation("exchange_sawmill_recharge");
        level.StartStock("wood:9").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player, extra: Animator).Load();
        var sawmill = level.Exchange("sawmill");
        var animator = ObjectAnimator("sawmill");
        var looks = new List<(int, float, string, float)> { Look(animator) };
        void After(float seconds)
        {
            level.Host.RunSeconds(seconds);
            looks.Add(Look(animator));
        }

        level.Click("sawmill");
        After(2f);
        After(3f);
        After(4f);
        After(6f);
        // Started over, the animator is back at its defaults; the next recharge stretches its clip again.
        animator.Enabled = false;
        animator.Enabled = true;
        looks.Add(Look(animator));
        level.Click("sawmill");
        After(9f);
        sawmill.StartLongProcessing();
        looks.Add(Look(animator));
        After(3f);
        sawmill.UndoLongProcessing();
        looks.Add(Look(animator));

        Assert.Equal(
        [
            (0, 0.2f, "Idle", 1f),
            (0, 0.2f, "Idle", 1f),
            (8, 0.2f, "Recharge", 0.1f),
            (8, 0.2f, "Recharge", 0.5f),
            (0, 0.2f, "Idle", 1f),
            (0, 0f, "Idle", 0f),
            (8, 0.2f, "Recharge", 0.5f),
            (0, 0.2f, "Recharge", 0f),
            (0, 0.2f, "Recharge", 0.3f),
            (8, 0.2f, "Recharge", 0.3f),
        ], looks);
        Assert.DoesNotContain(level.Host.LogCapture.Warnings, w => w.Contains("Аниматор"));
    }

    /// <summary>
    /// Length over recharge time; with no clip of the object's id, or no recharge, there is nothing to
    /// stretch and the clip plays at its own pace; without stretching the controller's value stays.
    /// </summary>
    [Theory]
    [InlineData("sawmill", "exchange_sawmill", "exchange_sawmill_recharge", true, 0.2f)]
    [InlineData("sawmill", "exchange_sawmill", "sawmill_recharge", true, 1f)]
    [InlineData("stall", "exchange_stall", "exchange_stall_recharge", true, 1f)]
    [InlineData("sawmill", "exchange_sawmill", "exchange_sawmill_recharge", false, 0f)]
    public void The_recharge_speed_is_the_recharge_clip_length_over_the_recharge_time(string name, string objectId, string rechargeClip, bool stretch, float speed)
    {
        WriteAnimation(rechargeClip);
        level.Exchanger(name, objectId, MechanicLevel.Player, exchange: $"\"stretchRechargeAnimation\": {(stretch ? "true" : "false")}", extra: Animator).Load();

        Assert.Equal(speed, ObjectAnimator(name).GetFloat("RechargeSpeed"), 3);
        Assert.Empty(level.Host.LogCapture.Warnings);
    }

    /// <summary>The interval animation's own first wait is cancelled; only a use without recharge starts it again.</summary>
    [Theory]
    [InlineData(true, "Yawn")]
    [InlineData(false, "Idle")]
    public void A_use_without_recharge_switches_the_interval_animation_on_when_the_object_has_one(bool hasInterval, string playing)
    {
        WriteAnimation("exchange_stall_recharge");
        var interval = """{ "$type": "ChangeAnimationStateByInterval", "randomTimeInterval": [1, 1] }""";
        level.Exchanger("stall", "exchange_stall", MechanicLevel.Player,
            exchange: $"\"hasAnimationStateInterval\": {(hasInterval ? "true" : "false")}", extra: Animator + ", " + interval).Load();
        level.Control("stall").GetComponent<ChangeAnimationStateByInterval>()!.Disable();

        level.Click("stall");
        level.Host.RunSeconds(2.3f);

        Assert.Equal((0, playing), (ObjectAnimator("stall").GetInteger("State"), ObjectAnimator("stall").GetCurrentStateInfo().Name));
    }
}
