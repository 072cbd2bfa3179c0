using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>The root of one half of a two-part level: it switches the homes of its half off or on.</summary>
public sealed class PartLevelControl : Component
{
    /// <summary>The half's homes stop working: their workers no longer belong to them.</summary>
    public void Prepare() => SetHomes(false);

    public void PrepareForStart() => SetHomes(true);

    private void SetHomes(bool enabled)
    {
        foreach (var home in GetComponentsInChildren<CharacterBase>(includeInactive: true)) home.Enabled = enabled;
    }
}
