/*
 * Checks MathW.PingPong as a wave that climbs from min to max while t goes from 0 to 1 and falls
 * back by t = 2, repeating for larger and negative t.
 */
using FernhollowEngine.Common.Helpers;

namespace KestEngine.Tests.Framework.Helpers;

public sealed class MathWTests
{
    [Theory]
    [InlineData(2f, 4f, 0f, 2f)]
    [InlineData(2f, 4f, 0.5f, 3f)]
    [InlineData(2f, 4f, 1f, 4f)]
    [InlineData(2f, 4f, 1.5f, 3f)]
    [InlineData(2f, 4f, 2f, 2f)]
    [InlineData(2f, 4f, 3.25f, 3.5f)]
    [InlineData(2f, 4f, -0.5f, 3f)]
    [InlineData(2f, 4f, -1f, 4f)]
    [InlineData(0f, 1f, -0.25f, 0.25f)]
    [InlineData(0f, 1f, -2.75f, 0.75f)]
    [InlineData(4f, 2f, 0.25f, 3.5f)]
    public void PingPong_is_a_triangle_wave_between_min_and_max(float min, float max, float t, float expected)
    {
        // For t = 3.25, removing one period of 2 leaves 1.25, which is 0.75 of the way up on the
        // falling side: 2 + 2 * 0.75 = 3.5.
        Assert.Equal(expected, MathW.PingPong(min, max, t), 5);
    }
}
