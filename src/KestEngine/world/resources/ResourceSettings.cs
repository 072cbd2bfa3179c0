using NORVAK.Container;

namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>The resource table, imported from the "Resources" sheet; looked up by resource id.</summary>
public sealed class ResourceSettings : ContainerHashDictionary<ResourceData>;
