using Engine2D;
using FernhollowEngine.Gameplay.Indicators;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>The pulse and the glow a magic switches on for an object it acts on, kept so that its end switches off the same ones.</summary>
public readonly record struct MagicHighlight(SpeedUpProductionEffect? Pulse, GlowMagicIndicator? Glow)
{
    /// <summary>The first pulse and the first glow on <paramref name="target"/>'s object or below it, among the active objects.</summary>
    public static MagicHighlight Show(Component target)
    {
        var highlight = new MagicHighlight(target.GetComponentInChildren<SpeedUpProductionEffect>(), target.GetComponentInChildren<GlowMagicIndicator>());
        highlight.Pulse?.StartMagicPulse();
        highlight.Glow?.ShowGlow();
        return highlight;
    }

    public void Hide()
    {
        if (!EngineObject.IsDead(Pulse)) Pulse!.StopMagicPulse();
        if (!EngineObject.IsDead(Glow)) Glow!.HideGlow();
    }
}
