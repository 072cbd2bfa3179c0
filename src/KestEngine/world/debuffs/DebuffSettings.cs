using NORVAK.Container;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>The debuff table, imported from the "Debuffs" sheet; looked up by debuff id.</summary>
public sealed class DebuffSettings : ContainerHashDictionary<DebuffData>
{
    public override void OnItemInit(DebuffData item) => item.Init();
}
