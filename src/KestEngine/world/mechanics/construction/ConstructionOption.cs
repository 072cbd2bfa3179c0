using FernhollowEngine.Common.UI.Controls;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// One factory a building site offers: its construction row (cost, reward, build time, builders,
/// menu icon), the first level it becomes, and its item of the site's menu. The cost and reward are
/// the site's own copies, so an effect on one site's offer leaves every other site alone.
/// </summary>
public sealed class ConstructionOption
{
    /// <summary>Object id of the factory's construction row.</summary>
    public string id = string.Empty;

    public float usingTime;

    /// <summary>None: free.</summary>
    public ObjectResources? takeResources;

    /// <summary>None: nothing.</summary>
    public ObjectResources? giveResources;

    public RadialMenuItemData itemData = new();

    /// <summary>The worker kinds that build this factory ("Workers" of the row).</summary>
    public List<string>? workers;

    /// <summary>The factory's first built level, whose id is the factory's name.</summary>
    public ObjectControl? builtLevel;

    public string NameKey => builtLevel?.ObjectId ?? id;
}
