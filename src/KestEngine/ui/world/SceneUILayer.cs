using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// The sorting layer of world-space interface pieces (radial menus, tutorial buttons): the front-most
/// layer, so those pieces draw over the objects they belong to and win the pointer from them.
/// </summary>
public static class SceneUILayer
{
    public const string Name = "SceneUI";

    /// <summary>The order that world buttons take on the layer.</summary>
    public const int Order = 21;

    [StartupHook(StartupMoment.BeforeFirstScene)]
    public static void Register() => Ensure();

    /// <summary>Appends the layer at the front when the running layer list lacks it (content may have set its own list).</summary>
    public static void Ensure()
    {
        if (SortingLayers.Contains(Name)) return;
        SortingLayers.Names = [.. SortingLayers.Names, Name];
    }
}
