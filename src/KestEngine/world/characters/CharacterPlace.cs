using Engine2D;

/// <summary>Marks a spot of a level scene where a worker stands; it does nothing itself.</summary>
public sealed class CharacterPlace : Component;
