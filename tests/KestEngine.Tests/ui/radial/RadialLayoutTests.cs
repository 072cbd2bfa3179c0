/*
 * Checks the pure arithmetic of RadialLayout, without a scene: where a button stands on the ring,
 * which names count as special and which slots those take. Position counts buttons from 1,
 * SpecialSlots counts slots from 0.
 */
using FernhollowEngine.Common.UI.Controls;

namespace KestEngine.Tests.UI.Radial;

public sealed class RadialLayoutTests
{
    private const float Radius = 2f;
    private const float YOffset = 0.5f;

    /// <summary>Button k of T stands at −2πk/(T+1): clockwise from just left of the bottom, over the top.</summary>
    [Theory]
    [InlineData(1, 1, 0f, 3f)]
    [InlineData(2, 1, -1.7320508f, 2f)]
    [InlineData(2, 2, 1.7320508f, 2f)]
    [InlineData(3, 1, -2f, 1f)]
    [InlineData(3, 2, 0f, 3f)]
    [InlineData(3, 3, 2f, 1f)]
    [InlineData(4, 1, -1.9021131f, 0.381966f)]
    [InlineData(4, 4, 1.9021131f, 0.381966f)]
    public void Buttons_stand_round_the_ring_with_the_bottom_slot_free(int total, int k, float x, float y)
    {
        // The ring's centre lies at y = 1 here, which is YOffset · Radius. For k = 1 of 3 the
        // angle is -90°, giving x = -2 and y = 1.
        var p = RadialLayout.Position(k, total, Radius, YOffset);

        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(-0.1f * Radius, p.Z);
    }

    /// <summary>
    /// Entry i of the result is the slot of names[i]. Boosts keep their given order and slots are
    /// filled without gaps, so a lone "destroy" takes slot 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "destroy", "upgrade" }, new[] { 1, 0 })]
    [InlineData(new[] { "destroy", "boost_gold", "upgrade" }, new[] { 2, 1, 0 })]
    [InlineData(new[] { "destroy", "boost" }, new[] { 1, 0 })]
    [InlineData(new[] { "destroy" }, new[] { 0 })]
    [InlineData(new[] { "boost_wood" }, new[] { 0 })]
    [InlineData(new[] { "boost_a", "destroy", "boost_b", "upgrade" }, new[] { 1, 3, 2, 0 })]
    public void Special_buttons_take_upgrade_then_boosts_then_destroy(string[] names, int[] slots)
    {
        Assert.Equal(slots, RadialLayout.SpecialSlots(names));
    }

    /// <summary>
    /// "boost" may stand at the end of a name as well as at its start, and case matters.
    /// </summary>
    [Theory]
    [InlineData("upgrade", true)]
    [InlineData("destroy", true)]
    [InlineData("speed_boost", true)]
    [InlineData("Upgrade", false)]
    [InlineData("demolish", false)]
    [InlineData("", false)]
    public void Only_upgrade_destroy_and_boosts_are_special(string name, bool special)
    {
        Assert.Equal(special, RadialLayout.IsSpecial(name));
    }
}
