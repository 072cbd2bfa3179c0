using NORVAK.Container;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>The magic table, imported from the "Magic" sheet; looked up by magic id.</summary>
public sealed class MagicSettings : ContainerHashDictionary<MagicData>
{
    public override void OnItemInit(MagicData item) => item.Init();
}
