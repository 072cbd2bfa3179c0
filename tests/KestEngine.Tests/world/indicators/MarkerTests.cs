/*
 * Checks that the indicators put the right text, width or picture on the renderers they point to.
 * Each test adds one JSON object to a MechanicLevel, loads it, finds the indicator component in
 * the scene and calls it directly, then reads the renderer beside or below it. The level belongs
 * to one test instance: the constructor prepares its content and Dispose tears it down.
 */
using Engine2D;
using FernhollowEngine.Gameplay.Indicators;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.World.Indicators;

public sealed class MarkerTests : IDisposable
{
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Sawmill);

    public MarkerTests()
    {
        // The scenes name sprites by path, so the art has to exist before a test calls Load.
        level.Content.WriteArtAndResources();
    }

    public void Dispose()
    {
        level.Dispose();
    }

    [Fact]
    public void The_health_shows_as_a_percent_and_a_bar_and_zeroing_them_keeps_the_value()
    {
        level.Object("""
            { "id": "health", "components": [ { "$type": "Engine2D.TextRenderer" },
                { "$type": "FernhollowEngine.Gameplay.Indicators.MaintainingIndicator", "text": { "$ref": "health" } },
                { "$type": "FernhollowEngine.Gameplay.Indicators.MaintainingProgressBar", "fill": { "$ref": "health-fill" } } ],
              "children": [ { "id": "health-fill", "components": [ { "$type": "Engine2D.SpriteRenderer", "Sprite": "art/ui/progress_fill.png" } ] } ] }
            """).Load();
        var (text, bar) = (SceneQueries.FindFirst<MaintainingIndicator>()!, SceneQueries.FindFirst<MaintainingProgressBar>()!);
        var fill = bar.GetComponentInChildren<SpriteRenderer>()!;

        text.SetPercent(64);
        bar.SetPercent(0.64f);
        // The bar has no text, so its share is measured: the drawn width over the sprite's natural
        // width, rounded to two places. Both values are taken now because zeroing changes them.
        var shown = (text.GetComponent<TextRenderer>()!.Text, MathF.Round(fill.Bounds.Size.X / fill.Sprite!.WorldSize.X, 2));
        text.SetZero();
        bar.SetZero();

        Assert.Equal(("64%", 0.64f), shown);
        Assert.Equal(("0%", false), (text.GetComponent<TextRenderer>()!.Text, fill.Enabled));
        // Zeroing touches only what is drawn; the getters still return the last percent set.
        Assert.Equal((64, 0.64f), (text.GetPercent(), bar.GetPercent()));
    }

    /// <summary>A decay rewrites the percent about twice a second all through a level: once warm, that makes no garbage.</summary>
    [Fact]
    public void Counting_the_health_down_again_makes_no_new_text()
    {
        level.Object("""
            { "id": "health", "components": [ { "$type": "Engine2D.TextRenderer" },
                { "$type": "FernhollowEngine.Gameplay.Indicators.MaintainingIndicator", "text": { "$ref": "health" } } ] }
            """).Load();
        var text = SceneQueries.FindFirst<MaintainingIndicator>()!;
        void CountDown()
        {
            for (var percent = 100; percent >= 0; percent--) text.SetPercent(percent);
        }

        // Warms up: this pass may create the 101 texts from 100% down to 0%. The second pass
        // repeats the same values, so a single allocated byte on this thread fails the test.
        CountDown();
        var before = GC.GetAllocatedBytesForCurrentThread();
        CountDown();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("0%", text.GetComponent<TextRenderer>()!.Text);
    }

    [Theory]
    [InlineData(true, "sawmill_selected")]
    [InlineData(false, "sawmill_blocked")]
    public void The_upgrade_marker_shows_its_second_picture_when_the_upgrade_is_affordable(bool affordable, string picture)
    {
        level.Object("""
            { "id": "marker", "components": [ { "$type": "Engine2D.SpriteRenderer" },
                { "$type": "FernhollowEngine.Gameplay.Indicators.SpriteSwap", "sprites": [ "art/objects/sawmill_blocked.png", "art/objects/sawmill_selected.png" ] },
                { "$type": "FernhollowEngine.Gameplay.Indicators.UpgradeIndicator", "spriteSwap": { "$ref": "marker" } } ] }
            """).Load();
        var marker = SceneQueries.FindFirst<UpgradeIndicator>()!;
        var renderer = marker.GetComponent<SpriteRenderer>()!;

        marker.Show(affordable);
        // Captured before Hide, which turns the renderer off. An affordable upgrade picks sprite
        // 1, the selected one, and an unaffordable one sprite 0.
        var shown = (renderer.Enabled, renderer.Sprite!.Name);
        marker.Hide();

        Assert.Equal((true, picture), shown);
        Assert.False(renderer.Enabled);
    }
}
