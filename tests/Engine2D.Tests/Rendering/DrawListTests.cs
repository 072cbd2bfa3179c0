/*
 * Checks what reaches the headless backend after a frame against a result worked out independently
 * in the test. The random tests change renderers, step the host once, then sort the renderers from
 * scratch with LINQ and compare names, so a stale order or placement shows up as a difference.
 * Other tests cover a changed layer list, a sprite under moving ancestors, and things crossing the
 * view's edge. The last one calls the renderer and the pointer directly to measure allocation. The
 * host must exist before any object is made, and layer names and the main camera are reached
 * through statics.
 */
namespace Engine2D.Tests.Rendering;

/// <summary>The draw list is kept in order and placements are kept between frames; every change must still show.</summary>
public class DrawListTests
{
    private static readonly string[] layerNames = ["Back", "Default", "Front"];

    private static void AddCamera()
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    /// <summary>
    /// The parent is set before the local position, so the position counts in the parent's space.
    /// The texture takes the object's name, which is how a draw command is traced back to its
    /// renderer.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(20, 20, name));
        return renderer;
    }

    /// <summary>
    /// Names come in drawing order, the first being the one painted first; draws of other kinds are
    /// left out.
    /// </summary>
    private static List<string> DrawnNames(HeadlessHost host) =>
        host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Texture).Select(d => d.Texture!.Name).ToList();

    /// <summary>
    /// Renderers change layer, order, depth, switch off and on, their objects go inactive and come
    /// back, and new ones come in, a few or many a frame (many are filed by one merge); after every
    /// frame the drawing order must be the one the rule gives for what the renderers are now.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 80)]
    [InlineData(3, 20)]
    public void After_any_changes_the_list_draws_in_the_order_of_the_rule(int seed, int changesPerFrame)
    {
        using var host = new HeadlessHost();
        SortingLayers.Names = layerNames;
        AddCamera();
        // A fixed seed repeats the same changes on each run, so a failing frame can be reproduced.
        var random = new System.Random(seed);
        var renderers = new List<SpriteRenderer>();
        // Holds the running number a renderer got when it last began to be drawn; it settles ties
        // when layer, order and depth are equal.
        var enabledAt = new Dictionary<SpriteRenderer, int>();
        var enables = 0;

        void Add()
        {
            // These ranges keep the sprites inside the view, so only the order is tested here. The
            // few whole depths, -3 to 3, make ties frequent.
            var r = AddSprite($"S{renderers.Count}", new Vector3(random.Next(-8, 9), random.Next(-4, 5), random.Next(-3, 4)));
            renderers.Add(r);
            enabledAt[r] = enables++;
        }

        for (var i = 0; i < 60; i++) Add();
        for (var frame = 0; frame < 25; frame++)
        {
            for (var i = 0; i < changesPerFrame; i++)
            {
                var r = renderers[random.Next(renderers.Count)];
                // Being drawn needs both the renderer enabled and its object active. If both are
                // off, switching one on changes nothing; only the second switch gives the renderer
                // a new number and moves it behind its equals in the queue.
                var wasDrawn = r.Enabled && r.GameObject.ActiveSelf;
                switch (random.Next(6))
                {
                    case 0: r.SortingLayerName = layerNames[random.Next(layerNames.Length)]; break;
                    case 1: r.SortingOrder = random.Next(-2, 3); break;
                    case 2: r.Transform.LocalPosition = r.Transform.LocalPosition with { Z = random.Next(-3, 4) }; break;
                    case 3: r.Enabled = !r.Enabled; break;
                    case 4: r.GameObject.SetActive(!r.GameObject.ActiveSelf); break;
                    case 5: Add(); break;
                }
                if (!wasDrawn && r.Enabled && r.GameObject.ActiveSelf) enabledAt[r] = enables++;
            }
            host.Step();

            // Greater Z comes first because it is farther from the camera at Z = -10 and must be
            // painted under the nearer ones.
            var expected = renderers
                .Where(r => r.Enabled && r.GameObject.ActiveSelf)
                .OrderBy(r => r.SortingLayerValue).ThenBy(r => r.SortingOrder)
                .ThenByDescending(r => r.Transform.Position.Z).ThenBy(r => enabledAt[r])
                .Select(r => r.Name);
            Assert.Equal(expected, DrawnNames(host));
        }
    }

    /// <summary>
    /// Sprites spread wider than the view move across its edges, change picture, layer, order and
    /// depth, switch off and on, and the camera moves now and then; after every frame exactly the
    /// sprites that meet the view are drawn, in the order the rule gives.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 40)]
    public void After_any_changes_what_meets_the_view_draws_in_the_order_of_the_rule(int seed, int changesPerFrame)
    {
        using var host = new HeadlessHost();
        SortingLayers.Names = layerNames;
        AddCamera();
        var camera = Camera.Main!.Transform;
        var random = new System.Random(seed);
        var renderers = new List<SpriteRenderer>();
        var enabledAt = new Dictionary<SpriteRenderer, int>();
        for (var i = 0; i < 80; i++)
        {
            // X runs from -20 to 20, about twice the view's reach, so many sprites begin outside
            // it; Y stays within the view and never decides.
            var r = AddSprite($"S{i}", new Vector3(random.Next(-20, 21), random.Next(-4, 5), random.Next(-3, 4)));
            renderers.Add(r);
            enabledAt[r] = i;
        }
        // Numbers 0 to 79 are taken by the sprites above, so later enables continue from 80.
        var enables = renderers.Count;

        // The view reaches 9.6 units either side of the camera; a sprite is 0.2 or 4 units wide.
        bool Meets(SpriteRenderer r) =>
            Math.Abs(r.Transform.Position.X - camera.Position.X) <= 9.6f + r.Sprite!.WorldSize.X / 2f;

        for (var frame = 0; frame < 30; frame++)
        {
            for (var i = 0; i < changesPerFrame; i++)
            {
                var r = renderers[random.Next(renderers.Count)];
                switch (random.Next(7))
                {
                    case 0: r.SortingLayerName = layerNames[random.Next(layerNames.Length)]; break;
                    case 1: r.SortingOrder = random.Next(-2, 3); break;
                    // Sprites and camera stand at whole X values, while the limits in Meets are
                    // 9.7 and 11.6, so no sprite sits exactly on the edge where float rounding
                    // would decide.
                    case 2: r.Transform.LocalPosition = r.Transform.LocalPosition with { X = random.Next(-20, 21) }; break;
                    case 3: r.Transform.LocalPosition = r.Transform.LocalPosition with { Z = random.Next(-3, 4) }; break;
                    // The new texture keeps the renderer's name, otherwise the comparison by name
                    // would break.
                    case 4: r.Sprite = Sprite.Create(new Texture2D(random.Next(2) == 0 ? 20 : 400, 20, r.Name)); break;
                    case 5:
                        r.Enabled = !r.Enabled;
                        // A sprite takes its number when enabled even if it is out of view; merely
                        // entering the view must not change its place among equals.
                        if (r.Enabled) enabledAt[r] = enables++;
                        break;
                    case 6: camera.Position = new Vector3(random.Next(-6, 7), 0, -10); break;
                }
            }
            host.Step();

            var expected = renderers
                .Where(r => r.Enabled && Meets(r))
                .OrderBy(r => r.SortingLayerValue).ThenBy(r => r.SortingOrder)
                .ThenByDescending(r => r.Transform.Position.Z).ThenBy(r => enabledAt[r])
                .Select(r => r.Name);
            Assert.Equal(expected, DrawnNames(host));
        }
    }

    [Fact]
    public void A_new_layer_list_orders_what_is_already_filed()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var names = Enumerable.Range(0, 40).Select(i => $"S{i}").ToList();
        // Neither layer is in the list yet, and the first check expects such sprites to stay in
        // creation order.
        foreach (var name in names) AddSprite(name, Vector3.Zero).SortingLayerName = int.Parse(name[1..]) % 2 == 0 ? "Even" : "Odd";
        host.Step();
        Assert.Equal(names, DrawnNames(host));

        // No renderer is touched here, so the new order has to come from the list's change alone.
        SortingLayers.Names = ["Odd", "Default", "Even"];
        host.Step();

        // Odd sprites come first, S1, S3 up to S39, then S0, S2 up to S38: each layer keeps its
        // creation order.
        Assert.Equal(names.Where((_, i) => i % 2 == 1).Concat(names.Where((_, i) => i % 2 == 0)), DrawnNames(host));
    }

    /// <summary>
    /// A sprite three levels down, its ancestors moved, turned and scaled at random, sometimes read
    /// between changes, sometimes twice in a frame: each frame it is drawn where the chain of local
    /// values puts it now.
    /// </summary>
    [Fact]
    public void A_sprite_deep_in_a_hierarchy_is_drawn_where_its_ancestors_put_it_now()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var root = new GameObject("Root").Transform;
        var mid = new GameObject("Mid").Transform;
        mid.SetParent(root, worldPositionStays: false);
        var leaf = AddSprite("Leaf", new Vector3(0.5f, 0, 0), mid);
        var chain = new[] { root, mid, leaf.Transform };
        var random = new System.Random(7);

        for (var frame = 0; frame < 60; frame++)
        {
            // Counts down from 0, 1 or 2 to 0, giving one to three changes a frame.
            for (var i = random.Next(3); i >= 0; i--)
            {
                var t = chain[random.Next(chain.Length)];
                switch (random.Next(4))
                {
                    case 0: t.LocalPosition = new Vector3(random.Next(-3, 4) / 2f, random.Next(-3, 4) / 2f, 0); break;
                    case 1: t.LocalRotation = random.Next(0, 8) * 45f; break;
                    case 2: t.LocalScale = new Vector3(random.Next(1, 4) / 2f, random.Next(1, 4) / 2f, 1); break;
                    // Reads a world position halfway through the changes; a value worked out here
                    // must not survive a later change to an ancestor.
                    case 3: _ = chain[random.Next(chain.Length)].Position; break;
                }
            }
            host.Step();

            // Only the leaf has a renderer, so exactly one draw is expected.
            var quad = Assert.Single(host.Backend.LastFrame).Destination;
            var camera = Camera.Main!;
            // The sprite is 0.2 units square about its pivot: its bottom left corner in the leaf's own space.
            var corner = leaf.Transform.TransformPoint(new Vector3(-0.1f, -0.1f, 0));
            var screen = camera.WorldToScreenPoint(corner);
            // The tolerance is a hundredth of a design point, enough for float error through three
            // levels of turning and scaling.
            Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y), quad.BottomLeft) < 0.01f, $"frame {frame}: expected {screen}, drawn at {quad.BottomLeft}");
        }
    }

    [Theory]
    [InlineData("moved in")]
    [InlineData("parent moved in")]
    [InlineData("bigger picture")]
    [InlineData("longer text")]
    [InlineData("camera moved")]
    [InlineData("switched on")]
    public void What_comes_into_view_is_drawn_and_what_leaves_it_is_not(string change)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var parent = new GameObject("Parent").Transform;
        // The view reaches x = 9.6; each thing stands just outside it.
        var sprite = AddSprite("Sprite", new Vector3(9.75f, 0, 0), parent);
        var text = new GameObject("Text").AddComponent<TextRenderer>();
        text.Transform.Position = new Vector3(-9.8f, 3, 0);
        text.Alignment = TextAnchor.MiddleLeft;
        // Left alignment makes the text run right from -9.8, and one letter must end before the
        // view's edge at -9.6.
        text.Text = "x";
        // This case starts at the centre, so being disabled is the only thing that hides the
        // sprite.
        if (change == "switched on") sprite.Transform.LocalPosition = Vector3.Zero;
        if (change == "switched on") sprite.Enabled = false;
        host.Step();
        Assert.Empty(host.Backend.LastFrame);

        switch (change)
        {
            // The sprite is 0.2 wide: at 9.75 its left edge is 9.65, just outside, and at 9.6 it
            // is 9.5, inside.
            case "moved in": sprite.Transform.Position = new Vector3(9.6f, 0, 0); break;
            case "parent moved in": parent.LocalPosition = new Vector3(-0.5f, 0, 0); break;
            // Twice the pixels make it 0.4 wide, so its left edge reaches 9.55 without the object
            // moving.
            case "bigger picture": sprite.Sprite = Sprite.Create(new Texture2D(40, 40, "Sprite")); break;
            // The text also moves farther out, so only its greater length can bring it into view.
            case "longer text": text.Transform.Position = new Vector3(-10.2f, 3, 0); text.Text = "xxxxxxxxxx"; break;
            case "camera moved": Camera.Main!.Transform.Position = new Vector3(0.5f, 0, -10); break;
            case "switched on": sprite.Enabled = true; break;
        }
        host.Step();
        Assert.Single(host.Backend.LastFrame);

        // Each case now takes its thing out of view again, mostly by undoing the first change; the
        // last one deactivates the object instead of the renderer.
        switch (change)
        {
            case "moved in": sprite.Transform.Position = new Vector3(12f, 0, 0); break;
            case "parent moved in": parent.LocalPosition = new Vector3(1f, 0, 0); break;
            case "bigger picture": sprite.Sprite = Sprite.Create(new Texture2D(20, 20, "Sprite")); break;
            case "longer text": text.Text = "x"; break;
            case "camera moved": Camera.Main!.Transform.Position = new Vector3(0, 0, -10); break;
            case "switched on": sprite.GameObject.SetActive(false); break;
        }
        host.Step();
        Assert.Empty(host.Backend.LastFrame);
    }

    /// <summary>Sprites with boxes moving every frame, changing depth too: filed one by one when few, merged when many.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void Moving_things_are_drawn_and_picked_without_allocating(int movers)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var things = new List<SpriteRenderer>();
        for (var i = 0; i < 200; i++)
        {
            // Twenty columns by ten rows, X from -9.5 to 9.5 and Y from -5 to 4, all inside the
            // view even after the 0.25 shift.
            var r = AddSprite($"S{i}", new Vector3(i % 20 - 9.5f, i / 20 - 5, 0));
            r.GameObject.AddComponent<BoxCollider2D>();
            things.Add(r);
        }
        var world = Engine.World;
        var pointer = Camera.Main!.WorldToScreenPoint(new Vector3(0.1f, 0.1f, 0));

        void Frame(int frame)
        {
            for (var i = 0; i < movers; i++)
            {
                // Every second sprite moves, so the 200 sprites allow at most 100 movers.
                var t = things[i * 2].Transform;
                // The shift goes up on even frames and back on odd ones, so nothing drifts away,
                // while the depth changes every frame and forces a new place in the order.
                t.LocalPosition = new Vector3(t.LocalPosition.X, t.LocalPosition.Y + (frame % 2 == 0 ? 0.25f : -0.25f), (frame + i) % 3);
            }
            world.Renderer.Render(world);
            world.Pointer.Pick(new Vector2(pointer.X, pointer.Y));
        }

        // Warm-up frames let buffers reach their size and first-call costs pass before the count
        // starts.
        for (var frame = 0; frame < 4; frame++) Frame(frame);
        // The counter covers this thread only, so rendering and picking are called directly here
        // instead of through a host step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 4; frame < 14; frame++) Frame(frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: zero bytes count only if all 200 sprites were really
        // drawn.
        Assert.Equal(200, host.Backend.LastFrame.Count);
    }
}
