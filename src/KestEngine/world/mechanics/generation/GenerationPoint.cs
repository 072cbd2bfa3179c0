using Engine2D;

/// <summary>Marks a place of a producer in the scene; it has no behaviour of its own.</summary>
public sealed class GenerationPoint : Component;
