using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The glow around a map object while a magic acts on it: the first particle emitter below it,
/// hidden when the scene starts. Each magic shows and hides it once, so it glows until the last ends.
/// </summary>
public sealed class GlowMagicIndicator : Component
{
    private ParticleSystem? glow;
    private int magics;

    public void ShowGlow()
    {
        if (magics++ == 0) SetGlow(true);
    }

    public void HideGlow()
    {
        if (magics == 0) return;
        if (--magics == 0) SetGlow(false);
    }

    /// <summary>Only an emitter on a child: hiding one on this object would hide the indicator itself.</summary>
    protected override void Awake() =>
        glow = GetComponentsInChildren<ParticleSystem>(includeInactive: true).FirstOrDefault(p => p.GameObject != GameObject);

    protected override void Start()
    {
        if (magics == 0) SetGlow(false);
    }

    private void SetGlow(bool on)
    {
        if (glow is { IsDestroyed: false }) glow.GameObject.SetActive(on);
    }
}
