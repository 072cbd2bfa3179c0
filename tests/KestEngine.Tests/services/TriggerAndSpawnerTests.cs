/*
 * Drives small scene components through simulated frames and checks what they leave behind:
 * spawned copies, switched objects, collider paths, animator parameters and state visits. Each
 * test creates its own host, directly or through PrefabContent, and sets component fields by name
 * with the helpers imported from EffectFixture. Time advances by the frame count and frame length
 * given to host.Step, so expected values follow from those numbers. Tests that wait on level time
 * call StartClocks before they add the component, and two of them hold that time with Pause.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static KestEngine.Tests.Services.EffectFixture;

namespace KestEngine.Tests.Services;

public sealed class TriggerAndSpawnerTests
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of steps reach 0.5 s or 1 s without rounding
    /// error.
    /// </summary>
    private const float Step = 0.25f;

    [Fact]
    public void A_spawner_makes_one_copy_at_each_position_in_order_each_living_its_time_and_then_stops()
    {
        using var content = new PrefabContent();
        var host = content.Host;
        StartClocks();
        Vector3[] points = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
        // Copies appear at 1, 1.5 and 2 s and last 1.25 s, so they go at 2.25, 2.75 and 3.25 s,
        // each between two looks.
        With<SpawnObjectsByTime>(new GameObject("Spawner"), ("positions", points.ToList()), ("startDelay", 1f),
            ("timeInterval", 0.5f), ("destroyTime", 1.25f), ("template", PrefabContent.Leaf));
        var seen = new List<string>();
        void Look() => seen.Add(string.Join(" ", SceneQueries.FindAll<SpriteRenderer>().Select(s => s.Transform.Position.X)));

        // Each pass advances 0.5 s. At 2 s the first copy is 1 s old and all three show; at 2.5 s
        // it is gone, which leaves "2 3". The last two passes find nothing, so the list is not
        // started again.
        for (var i = 0; i < 8; i++)
        {
            host.Step(2, Step);
            Look();
        }

        Assert.Equal(["", "1", "1 2", "1 2 3", "2 3", "3", "", ""], seen);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_spawner_with_no_positions_says_so_and_makes_nothing()
    {
        using var content = new PrefabContent();
        StartClocks();
        // Only the positions are left out; the template is set so that its absence cannot be what
        // causes the warning.
        With<SpawnObjectsByTime>(new GameObject("Spawner"), ("template", PrefabContent.Leaf));

        content.Host.Step(8, Step);

        Assert.Empty(SceneQueries.FindAll<SpriteRenderer>());
        // One warning over 2 s of frames means it must not be repeated on each frame.
        Assert.Single(content.Host.LogCapture.Warnings);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_object_is_switched_as_told_its_delay_of_level_time_after_it_starts(bool isActive, bool expected)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Sign");
        // In the true case the object is on already, so the switch has to leave it on.
        With<SetActiveAfterTime>(go, ("delay", 1f), ("isActive", isActive));
        Pause(true);
        // Two seconds of frames, twice the delay, must not count while level time is paused.
        host.Step(8, Step);
        Assert.True(go.ActiveSelf);

        Pause(false);
        // 0.75 s of level time is still short of the 1 s delay; the next two steps make it 1.25 s.
        host.Step(3, Step);
        Assert.True(go.ActiveSelf);
        host.Step(2, Step);
        Assert.Equal(expected, go.ActiveSelf);
    }

    /// <summary>
    /// The main rectangle is 2 by 1 about the origin, so its edges are at x = ±1 and y = ±0.5: 0.9
    /// is inside and 1.1 outside. The extra one at x = 3 leaves a gap, and (2, 0) falls into it.
    /// </summary>
    public static TheoryData<RectData[], Vector2, bool> Shapes => new()
    {
        { [], new Vector2(0.9f, -0.4f), true },
        { [], new Vector2(1.1f, 0f), false },
        { [new RectData { size = new Vector2(1, 1), position = new Vector2(3, 0) }], new Vector2(3.4f, 0.4f), true },
        { [new RectData { size = new Vector2(1, 1), position = new Vector2(3, 0) }], new Vector2(2, 0), false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_collider_is_the_centred_rectangle_and_one_path_per_extra_rectangle(RectData[] extra, Vector2 point, bool hit)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Well");
        var collider = go.AddComponent<PolygonCollider2D>();
        With<Rectangle2DCollider>(go, ("size", new Vector2(2, 1)), ("rectDatas", extra.ToList()));

        host.Step();

        Assert.Equal(1 + extra.Length, collider.Paths.Count);
        // The comparison is ordered, so the starting corner and the direction, from bottom left up
        // and round, matter as well as the points.
        Assert.Equal([new(-1, -0.5f), new(-1, 0.5f), new(1, 0.5f), new(1, -0.5f)], collider.Paths[0]);
        Assert.Equal(hit, collider.OverlapPoint(point));
    }

    [Fact]
    public void A_rectangle_collider_without_a_polygon_collider_says_so()
    {
        using var host = new HeadlessHost();
        With<Rectangle2DCollider>(new GameObject("Well"), ("size", new Vector2(2, 1)));

        host.Step();

        Assert.Single(host.LogCapture.Errors);
    }

    [Fact]
    public void The_start_trigger_fires_once_per_waited_interval_and_holds_through_the_pause()
    {
        using var host = new HeadlessHost();
        StartClocks();
        // The journal sits on the Flap state, so a trigger counts only if it really led to a
        // visit.
        var visits = new List<string>();
        var controller = new AnimatorController("bird", [new AnimatorParameter("start", AnimatorParameterType.Trigger)],
        [
            new AnimatorState("Idle", Clip("idle", 2)) { Transitions = [new AnimatorTransition("Flap", [new AnimatorCondition("start")])] },
            new AnimatorState("Flap", Clip("flap", 1, loop: false)) { Transitions = [new AnimatorTransition("Idle", [], ExitTime: 1f)], Behaviours = [new VisitJournal(visits)] },
        ]);
        var go = new GameObject("Bird");
        // Kept off until the animator and the range are in place, so the first wait starts with
        // both set.
        go.SetActive(false);
        Animated(go, controller);
        // Equal ends pin the random wait to 1 s.
        With<RandomPlayAnimation>(go, ("range", new Vector2(1f, 1f)));
        go.SetActive(true);

        // 5.5 s give five visits, the 3 s of pause add none, and the last 1 s brings the sixth, at
        // 6 s of running time.
        host.Step(22, Step);
        Pause(true);
        host.Step(12, Step);
        Pause(false);
        host.Step(4, Step);

        Assert.Equal(6, visits.Count);
    }

    [Fact]
    public void The_variants_of_a_state_follow_each_other_at_its_loop_ends_and_start_counting_again_at_each_visit()
    {
        using var host = new HeadlessHost();
        var randomize = new AnimationStateRandomize();
        // Equal ends take chance out of the timer, and a count of 3 makes the value run 1, 2, 0
        // and round again.
        Set(randomize, ("parameter", "Variant"), ("rangeTime", new Vector2(0.25f, 0.25f)), ("animationsCount", 3));
        // A loop of 0.5 s, and a timer that moves on every 0.5 s as well.
        var controller = new AnimatorController("fire", [new AnimatorParameter("Variant", AnimatorParameterType.Float)],
            [new AnimatorState("Idle", Clip("idle", 4)) { Behaviours = [randomize] }, new AnimatorState("Other", Clip("other", 4))]);
        var animator = Animated(new GameObject("Fire"), controller);
        const float frame = 0.125f;

        var variants = new List<float>();
        for (var loop = 0; loop < 6; loop++)
        {
            host.Step(4, frame);
            variants.Add(animator.GetFloat("Variant"));
        }
        Assert.Equal([1f, 2f, 0f, 1f, 2f, 0f], variants);

        animator.Play("Other");
        host.Step(2, frame);
        animator.Play("Idle");
        host.Step(4, frame);
        Assert.Equal(1f, animator.GetFloat("Variant"));
    }

    [Fact]
    public void A_passing_figure_changes_its_state_then_reveals_the_skin_once_and_goes_past_the_edge()
    {
        using var host = new HeadlessHost();
        var skin = new GameObject("Skin");
        skin.Transform.Position = new Vector3(5, 2, 0);
        var look = skin.AddComponent<SpriteRenderer>();
        skin.SetActive(false);
        var collider = new GameObject("Well").AddComponent<BoxCollider2D>();
        collider.Enabled = false;

        var figure = new GameObject("Figure");
        figure.SetActive(false);
        var own = Animated(figure, new AnimatorController("walker", [new AnimatorParameter("State", AnimatorParameterType.Int)], [new AnimatorState("Walk", Clip("walk", 2))]));
        var carrier = new GameObject("Carrier");
        carrier.Transform.SetParent(figure.Transform);
        var move = Animated(carrier, new AnimatorController("carry", [], [new AnimatorState("Carry", Clip("carry", 2))]));
        // Both thresholds are measured from the skin's x of 5: the state changes at 5 - 1 = 4 and
        // the skin shows at 5 + 0.5 = 5.5.
        With<AnimatedSkinEnabler>(figure, ("skinPosOffset", new Vector2(-3, 1)), ("animator", own), ("moveAnimator", move),
            ("skinToEnable", look), ("colliderToEnable", collider), ("changeStateXOffset", -1f), ("enableSkinXOffset", 0.5f));
        figure.SetActive(true);
        // The y is the skin's 2 plus 1, but the x is the offset itself, not 5 - 3 = 2. No frame
        // has run yet, so activation alone must place the figure.
        Assert.Equal(new Vector3(-3, 3, 0), figure.Transform.Position);

        (float X, int State, bool Shown)[] walk = [(3.9f, 0, false), (4f, 1, false), (5.4f, 1, false), (5.5f, 1, true), (27f, 1, false)];
        foreach (var (x, state, shown) in walk)
        {
            // The carrier is moved, not the figure, because the thresholds are compared with the
            // child's world position.
            carrier.Transform.Position = new Vector3(x, 3, 0);
            host.Step();
            // The x stands on both sides only so that a failure shows which position it was.
            // Positions exactly on a threshold, 4 and 5.5, already count as reached.
            Assert.Equal((x, state, shown, shown), (x, own.GetInteger("State"), skin.ActiveSelf, collider.Enabled));
            // Revealed once: hidden again afterwards, the skin stays hidden.
            skin.SetActive(false);
            collider.Enabled = false;
        }
        Assert.False(figure.IsDestroyed);

        // The figure was still alive at 27 and must be gone at 27.5.
        carrier.Transform.Position = new Vector3(27.5f, 3, 0);
        host.Step(2);
        Assert.True(figure.IsDestroyed);
    }

    [Fact]
    public void The_manager_sends_a_figure_from_the_position_under_itself_and_outside_a_level_nothing_happens()
    {
        using var content = new PrefabContent();
        // No manager exists yet, so the static call has to return quietly and create nothing.
        AnimatedSkinEnablerManager.ShowTooltip("wood", "1", Vector3.One);
        Assert.Empty(SceneQueries.FindAll<SpriteRenderer>());

        var manager = With<AnimatedSkinEnablerManager>(new GameObject("Figures"), ("animatedSkinEnabler", PrefabContent.Leaf));
        // No frame runs in between: the manager must be reachable as soon as its component is
        // added.
        AnimatedSkinEnablerManager.ShowTooltip("wood", "1", new Vector3(2, 3, 0));

        var figure = Assert.Single(SceneQueries.FindAll<SpriteRenderer>()).Transform;
        Assert.Equal((manager.Transform, new Vector3(2, 3, 0)), (figure.Parent, figure.Position));
    }
}
