/*
 * Opens the shipped sandbox scene without a window and drives its radial menu through pointer
 * input: hover over a button, click it, wait, then click elsewhere. A small scene with the update
 * loop and the clocks is loaded first, and the sandbox scene is loaded after it. Screen points are
 * worked out from world positions, so the hover and the first click follow the button wherever the
 * scene places it.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI.Controls;
using KestEngine.Tests.UI.World;

namespace KestEngine.Tests.UI.Radial;

/// <summary>The sandbox scene of the world interface, as shipped, opened over the loop and the clocks as the persistent scene runs them.</summary>
public sealed class UiSandboxSceneTests
{
    public UiSandboxSceneTests()
    {
        GameTypes.Register(typeof(RadialMenuControl).Assembly);
    }

    [Fact]
    public void The_sandbox_builds_and_its_ring_answers_the_pointer_and_comes_back_after_closing()
    {
        using var host = new HeadlessHost(WorldUiContent.Shipped);
        host.Scenes.Add("Systems", _ =>
        {
            var systems = new GameObject("Systems");
            systems.AddComponent<UpdateSystem>();
            systems.AddComponent<TimeManager>();
        });
        host.LoadScene("Systems");
        host.LoadScene("UiSandbox");
        host.Step();
        Assert.Empty(host.LogCapture.Errors);
        Assert.Empty(host.LogCapture.Warnings);
        var menu = SceneQueries.FindFirst<RadialMenuControl>(includeInactive: true)!;
        // Single throws unless exactly one button is named Repair, so renaming it in the scene
        // breaks the test here.
        var repair = menu.GetComponentsInChildren<RadialMenuButton>().Single(b => b.Name == "Repair");

        host.PointerMove(WorldUiContent.ScreenOf(repair.Transform.Position));
        host.Step();
        Assert.Same(repair.hoverIcon, repair.spriteRenderer!.Sprite);

        host.Click(WorldUiContent.ScreenOf(repair.Transform.Position));
        Assert.False(menu.GameObject.ActiveSelf);

        // No input is sent during this wait: the menu has to come back by itself within 1.1
        // seconds.
        host.RunSeconds(1.1f);
        Assert.True(menu.IsEnabled);
        host.Click(WorldUiContent.ScreenOf(new Vector3(-6, -1.5f, 0)));
        Assert.False(menu.IsEnabled);
        Assert.Empty(host.LogCapture.Errors);
    }
}
