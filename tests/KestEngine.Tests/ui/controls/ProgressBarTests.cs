/*
 * Checks two bars that turn a value from 0 to 1 into a shader property on their image's material.
 * The tests set Value, or leave it unset, and read the property back from the material.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Controls;

namespace KestEngine.Tests.UI.Controls;

public sealed class ProgressBarTests
{
    [Theory]
    // value set, Min, Max -> Value read back, the shader's "_Value"
    [InlineData(0.5f, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(1.5f, 0f, 1f, 1f, 1f)]
    [InlineData(-2f, 0.2f, 0.8f, 0f, 0.2f)]
    [InlineData(0.25f, 0.2f, 0.8f, 0.25f, 0.35f)]
    public void The_wave_bar_maps_the_limited_value_into_its_range_and_keeps_what_was_set(float set, float min, float max, float value, float shader)
    {
        using var f = new ControlsFixture();
        var image = f.Element("Wave", new Vector2(100, 300)).GameObject.AddComponent<Image>();
        image.Material = new Material(Shaders.WaveFill);
        var bar = image.GameObject.AddComponent<WaveProgressBar>();
        (bar.Min, bar.Max) = (min, max);
        f.Host.Step();

        bar.Value = set;

        Assert.Equal(value, bar.Value);
        // The property is Min + Value * (Max - Min): 0.25 in 0.2 to 0.8 gives 0.2 + 0.25 * 0.6 =
        // 0.35, and -2 is first limited to 0, which gives 0.2.
        Assert.Equal(shader, image.Material.GetFloat(WaveProgressBar.ValueProperty), 5);
        // The field still holds the unlimited number, such as -2; the limit applies when Value is
        // read and when the shader is written.
        Assert.Equal(set, (float)Engine2D.ContentMembers.Find(typeof(WaveProgressBar), "value")!.Get(bar)!);
    }

    [Fact]
    public void The_wave_bar_writes_its_scene_value_when_it_first_runs_over_what_the_material_said()
    {
        using var f = new ControlsFixture();
        var image = f.Element("Wave", new Vector2(100, 300)).GameObject.AddComponent<Image>();
        image.Material = new Material(Shaders.WaveFill, new() { [WaveProgressBar.ValueProperty] = 0.7f });
        var bar = image.GameObject.AddComponent<WaveProgressBar>();
        bar.Min = 0.1f;

        f.Host.Step();

        // Value was never set, so it counts as 0 and maps to Min, replacing the material's 0.7.
        Assert.Equal(0.1f, image.Material.GetFloat(WaveProgressBar.ValueProperty), 5);
    }

    [Theory]
    // values set in turn -> the shader's "_Progress"
    [InlineData("", 0.05f)]
    [InlineData("0", 0.05f)]
    [InlineData("1", 0.96f)]
    [InlineData("0.5", 0.505f)]
    [InlineData("0.5 3", 0.96f)]
    [InlineData("1 -1", 0.05f)]
    public void The_blurred_bar_keeps_the_soft_edge_inside_and_shows_empty_from_the_start(string values, float progress)
    {
        using var f = new ControlsFixture();
        var image = f.Element("Timer", new Vector2(600, 40)).GameObject.AddComponent<Image>();
        // The material starts half full and no frame is run, so the bar must write its empty state
        // as soon as it is added.
        image.Material = new Material(Shaders.SoftProgress, new() { [BluredProgressBar.ProgressProperty] = 0.5f });
        var bar = image.GameObject.AddComponent<BluredProgressBar>();

        foreach (var v in values.Split(' ', StringSplitOptions.RemoveEmptyEntries)) bar.Value = float.Parse(v, System.Globalization.CultureInfo.InvariantCulture);

        // The range 0 to 1 is squeezed into 0.05 to 0.96: 0.5 gives 0.05 + 0.5 * 0.91 = 0.505.
        // Values outside are limited first, so 3 ends at 0.96 and -1 at 0.05.
        Assert.Equal(progress, image.Material.GetFloat(BluredProgressBar.ProgressProperty), 5);
        Assert.InRange(bar.Value, 0f, 1f);
    }
}
