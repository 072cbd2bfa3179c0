/*
 * Checks that SceneUILayer.Register is found among the hooks that run before the first scene, and
 * that it adds its sorting layer after the game's own.
 */
using System.Reflection;
using Engine2D;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI.World;

public sealed class SceneUILayerTests
{
    [Fact]
    public void Before_the_first_scene_the_layer_joins_in_front_of_the_games_own_layers_once()
    {
        GameTypes.Register(typeof(SceneUILayer).Assembly);
        using var host = new HeadlessHost();
        SortingLayers.Names = ["Ground", "Default", "Objects"];

        Assert.Contains(typeof(SceneUILayer).GetMethod(nameof(SceneUILayer.Register), BindingFlags.Public | BindingFlags.Static), StartupHooks.Find(StartupMoment.BeforeFirstScene));
        SceneUILayer.Register();
        // The layer is already in the list, so this second call must not add its name again.
        SceneUILayer.Ensure();

        Assert.Equal(["Ground", "Default", "Objects", SceneUILayer.Name], SortingLayers.Names);
    }
}
