using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using KestEngine.Tests.World.Mechanics;
using KestEngine.Tests.World.Queue;
using static KestEngine.Tests.World.Highlight.HighlightRows;
using static KestEngine.Tests.World.Mechanics.TestRows;

namespace KestEngine.Tests.World.Highlight;

public sealed class SourceHighlightTests : IDisposable
{
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly List<IDisposable> levels = new();

    public enum Blink { None, Grey, Red }

    public void Dispose()
    {
        foreach (var level in levels) level.Dispose();
    }

    /// <summary>
    /// A home whose worker reaches the wood-and-gold stall and the mint, and a woodpile no worker
    /// can get to. With wood missing, the stall blinks in the normal colours, the woodpile in the
    /// blocked ones, the mint not at all; every blink comes to rest at white.
    /// </summary>
    [Theory]
    [InlineData("stall", Blink.Grey)]
    [InlineData("mint", Blink.None)]
    [InlineData("far", Blink.Red)]
    public void Missing_wood_blinks_the_objects_that_give_wood(string name, Blink expected)
    {
        var level = new WorkerLevel(WoodStall, Mint, Woodpile);
        levels.Add(level);
        level.Home("villagers", "villager", neighbours: ["stall", "mint"])
            .Exchanger("stall", "exchange_wood_stall", neighbours: ["villagers"], extra: Source, look: Face)
            .Exchanger("mint", "exchange_mint", neighbours: ["villagers"], extra: Source, look: Face)
            .Exchanger("far", "resource_woodpile", neighbours: [], extra: Source, look: Face)
            .Load();
        var face = level.Level.Probe<SpriteRenderer>(name);

        EM.Trigger(ResourceEventTypes.MissingResources, Set(("wood", 1)));
        var seen = new List<Color>();
        for (var i = 0; i < 80; i++)
        {
            level.Host.Step();
            seen.Add(face.Color);
        }

        Assert.Equal(expected, Classify(seen));
        Assert.Equal(Color.White, face.Color);
        Assert.False(level.Level.Probe<HighlightAsSourceEffect>(name).IsBlinking);
    }

    [Fact]
    public void A_hidden_source_does_not_blink()
    {
        var level = Plain();
        level.Host.Step();
        level.Probe<SpriteRenderer>("hidden").Color = Color.White.WithAlpha(0f);

        EM.Trigger(ResourceEventTypes.MissingResources, Set(("wood", 1)));
        level.Host.Step(10);

        Assert.True(level.Probe<HighlightAsSourceEffect>("shown").IsBlinking);
        Assert.False(level.Probe<HighlightAsSourceEffect>("hidden").IsBlinking);
        Assert.Equal(0f, level.Probe<SpriteRenderer>("hidden").Color.A);
    }

    /// <summary>A blink lasts 1 + 1/6 s; a second report 0.5 s in resets the sprite and runs a whole blink from there.</summary>
    [Fact]
    public void A_new_report_starts_the_blink_over()
    {
        var level = Plain();
        var face = level.Probe<SpriteRenderer>("shown");
        var effect = level.Probe<HighlightAsSourceEffect>("shown");

        EM.Trigger(ResourceEventTypes.MissingResources, Set(("wood", 1)));
        level.Host.RunSeconds(0.5f);
        var midway = face.Color;
        EM.Trigger(ResourceEventTypes.MissingResources, Set(("wood", 1)));
        var reset = face.Color;
        level.Host.RunSeconds(1.1f);
        var stillBlinking = effect.IsBlinking;
        level.Host.RunSeconds(0.1f);

        Assert.NotEqual(Color.White, midway);
        Assert.Equal(Color.White, reset);
        Assert.True(stillBlinking);
        Assert.False(effect.IsBlinking);
        Assert.Equal(Color.White, face.Color);
    }

    [Fact]
    public void A_report_without_a_missing_set_is_ignored()
    {
        var level = Plain();

        EM.Trigger(ResourceEventTypes.MissingResources, null);
        level.Host.Step(5);

        Assert.False(level.Probe<HighlightAsSourceEffect>("shown").IsBlinking);
    }

    /// <summary>Two woodpiles the player works directly, so nothing is ever blocked.</summary>
    private MechanicLevel Plain()
    {
        var level = new MechanicLevel().Rows(Woodpile);
        levels.Add(level);
        level.Exchanger("shown", "resource_woodpile", MechanicLevel.Player, extra: Source, look: Face)
            .Exchanger("hidden", "resource_woodpile", MechanicLevel.Player, extra: Source, look: Face)
            .Load();
        return level;
    }

    /// <summary>Which way the sprite swung: towards grey (red, green and blue alike) or towards the red ends.</summary>
    private static Blink Classify(List<Color> seen)
    {
        if (seen.All(c => c == Color.White)) return Blink.None;
        if (seen.Any(c => c.R - c.G > 0.01f)) return Blink.Red;
        Assert.All(seen, c => Assert.True(c.R == c.G && c.G == c.B && c.R >= grey.R - 1e-4f, $"{c} is not between white and grey"));
        return Blink.Grey;
    }
}
