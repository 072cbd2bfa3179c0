using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>A scene author's mark that a site's menu opens mirrored; kept with the site, read by nothing.</summary>
public sealed class ConstructionFlipRadialMenu : Component
{
    public bool flipMenu;
}
