using Engine2D;

namespace FernhollowEngine.Audio;

/// <summary>Marks a map object whose start of use plays the main object's sound instead of the sound its object id gives.</summary>
public sealed class AudioMainObject : Component;
