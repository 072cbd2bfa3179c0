/*
 * Compares the offered sizes as one joined string, so a missing, extra or misplaced size fails,
 * and a monitor of zero size must give an empty list.
 */
namespace Engine2D.Tests.Platform;

public sealed class WindowSizesTests
{
    [Theory]
    // monitor -> the sizes offered for a window on it
    [InlineData(1366, 768, "1024x576 1024x768 1280x720 1366x768")]
    [InlineData(1280, 1024, "1024x576 1024x768 1280x720 1280x800 1280x1024")]
    [InlineData(800, 600, "800x600")]
    [InlineData(0, 0, "")]
    public void A_monitor_is_offered_the_usual_sizes_that_fit_on_it_and_its_own_last(int width, int height, string offered)
    {
        Assert.Equal(offered, string.Join(' ', WindowSizes.Offered(new WindowSize(width, height))));
    }
}
