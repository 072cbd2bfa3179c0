/*
 * Covers the swaying of plant sprites: the material it draws through, the values it hands to the
 * sway shader, and the states in which it must hold still. Tests build a sprite in a headless
 * host, add SpriteSkew through With, step a few frames and read the Skew value back from the
 * sprite's material. Tests that also look at what the backend drew add a camera first. The on/off
 * switch is static and the quality setting lives in the profile, so both reach the component from
 * outside its game object.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UserSettingsSystem;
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
        // Both sprites begin with this one material and must end with separate ones, since the
        // shader values describe a single sprite's rectangle and would otherwise overwrite each
        // other.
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
        // The rectangle is passed as fractions of the atlas: 16/64 and 32/128 give the corner
        // 0.25, 0.25, and 32/64 with 64/128 give the size 0.5, 0.5. The height offset of 4 pixels
        // is divided by the atlas height too.
        Assert.Equal((Shaders.SpriteSway, 4f / 128, 0.25f, 0.25f, 0.5f, 0.5f),
            (material.Shader, material.GetFloat(SpriteSkew.SkewHeight), material.GetFloat(SpriteSkew.BoundsX), material.GetFloat(SpriteSkew.BoundsY),
                material.GetFloat(SpriteSkew.BoundsWidth), material.GetFloat(SpriteSkew.BoundsHeight)));
        var expected = MathF.Sin((float)Time.RealtimeSinceStartup) * 0.5f;
        // Guards the comparison below, which a sway that had not moved would also pass if the sine
        // happened to be 0.
        Assert.NotEqual(0f, expected);
        // The tolerance covers the time between the last frame's update and this reading of the
        // clock.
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
        // Whatever the sway had reached is the value to be held; switching off freezes the sprite
        // where it is and does not straighten it.
        var held = sprite.Material!.GetFloat(SpriteSkew.Skew);

        SpriteSkew.CanSkiwUpdate = false;
        host.Step(4, 0.25f);

        Assert.Equal(held, sprite.Material.GetFloat(SpriteSkew.Skew));
        // The switch is static and so outlives this host. Turning it on again both proves that the
        // sway resumes and leaves it on for tests that follow.
        SpriteSkew.CanSkiwUpdate = true;
        host.Step(1, 0.25f);
        Assert.NotEqual(held, sprite.Material.GetFloat(SpriteSkew.Skew));
    }

    /// <summary>The mode is read at creation and again whenever the user settings change.</summary>
    [Fact]
    public void In_low_quality_the_sprite_is_drawn_plainly_and_stands_still_and_sways_again_in_normal_quality()
    {
        using var host = new HeadlessHost();
        new GameObject("Main Camera") { Transform = { Position = new Vector3(0, 0, -10) } }.AddComponent<Camera>();
        // A profile has to exist before its quality data can be fetched, and the flag is set
        // before SpriteSkew is added because creation reads it.
        ProfileManager.CreateNewProfile("Tester");
        var quality = ProfileManager.GetProfileData<QualityProfileData>();
        quality.isLowQuality = true;
        var go = new GameObject("Fern");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(new Texture2D(32, 32, "fern"));
        With<SpriteSkew>(go);
        (Material? Material, bool ThroughSway) Drawn()
        {
            // Two frames let a changed mode take effect before the material and the drawn frame
            // are captured together.
            host.Step(2, 0.25f);
            return (sprite.Material, host.Backend.LastFrame.Any(c => c.Material?.Shader == Shaders.SpriteSway));
        }

        var low = Drawn();
        quality.isLowQuality = false;
        // Writing the flag alone does not reach the component; the event makes it read the mode
        // again.
        EM.Trigger(UserSettingsEventTypes.Changed);
        var normal = Drawn();
        var swayed = normal.Material!.GetFloat(SpriteSkew.Skew);
        quality.isLowQuality = true;
        EM.Trigger(UserSettingsEventTypes.Changed);
        var lowAgain = Drawn();

        Assert.Equal(((Material?)null, false), low);
        Assert.Equal((Shaders.SpriteSway, true), (normal.Material.Shader, normal.ThroughSway));
        Assert.NotEqual(0f, swayed);
        Assert.Equal(((Material?)null, false), lowAgain);
        // The tuple still holds the sway material after the sprite has let go of it, so an
        // unchanged value shows that low quality also stops the updates.
        Assert.Equal(swayed, normal.Material.GetFloat(SpriteSkew.Skew));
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
        // Two frames have run but there is one warning, so the missing sprite is reported once and
        // not per frame.
        Assert.Single(host.LogCapture.Warnings);
    }
}
