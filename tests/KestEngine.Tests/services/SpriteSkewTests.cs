using System.Numerics;
using Engine2D;
using static KestEngine.Tests.Services.EffectFixture;

namespace KestEngine.Tests.Services;

public sealed class SpriteSkewTests
{
    [Fact]
    public void A_swaying_sprite_draws_through_its_own_sway_material_set_to_its_rectangle_and_real_time()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var atlas = new Texture2D(64, 128, "plants");
        var shared = new Material(Shaders.SpriteSway);
        var sways = new List<SpriteSkew>();
        var sprites = new List<SpriteRenderer>();
        foreach (var name in new[] { "Fern", "Reed" })
        {
            var go = new GameObject(name);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.Create(atlas, new Rect(16, 32, 32, 64));
            sprite.Material = shared;
            sprites.Add(sprite);
            sways.Add(With<SpriteSkew>(go, ("skewAmount", 0.5f), ("offsetYPosition", 4f)));
        }

        host.Step(3, 0.25f);

        var material = sprites[0].Material!;
        Assert.NotSame(shared, material);
        Assert.NotSame(material, sprites[1].Material);
        Assert.Equal((Shaders.SpriteSway, 4f / 128, 0.25f, 0.25f, 0.5f, 0.5f),
            (material.Shader, material.GetFloat(SpriteSkew.SkewHeight), material.GetFloat(SpriteSkew.BoundsX), material.GetFloat(SpriteSkew.BoundsY),
                material.GetFloat(SpriteSkew.BoundsWidth), material.GetFloat(SpriteSkew.BoundsHeight)));
        var expected = MathF.Sin((float)Time.RealtimeSinceStartup) * 0.5f;
        Assert.NotEqual(0f, expected);
        Assert.Equal(expected, material.GetFloat(SpriteSkew.Skew), 0.02f);
        Assert.Equal(material.GetFloat(SpriteSkew.Skew), sprites[1].Material!.GetFloat(SpriteSkew.Skew));
        Assert.Contains(host.Backend.LastFrame, c => ReferenceEquals(c.Material, material));
    }

    [Fact]
    public void With_the_sway_switched_off_the_sprite_stands_still()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Fern");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(new Texture2D(32, 32, "fern"));
        With<SpriteSkew>(go);
        host.Step(2, 0.25f);
        var held = sprite.Material!.GetFloat(SpriteSkew.Skew);

        SpriteSkew.CanSkiwUpdate = false;
        host.Step(4, 0.25f);

        Assert.Equal(held, sprite.Material.GetFloat(SpriteSkew.Skew));
        SpriteSkew.CanSkiwUpdate = true;
        host.Step(1, 0.25f);
        Assert.NotEqual(held, sprite.Material.GetFloat(SpriteSkew.Skew));
    }

    [Fact]
    public void A_sway_without_a_sprite_says_so_and_does_nothing()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Stone");
        var sprite = go.AddComponent<SpriteRenderer>();
        With<SpriteSkew>(go);

        host.Step(2, 0.25f);

        Assert.Null(sprite.Material);
        Assert.Single(host.LogCapture.Warnings);
    }
}
