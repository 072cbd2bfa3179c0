using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>Marks the scene object that the blocking of an object switches on while the object is blocked.</summary>
public sealed class BlockIndicator : Component;
