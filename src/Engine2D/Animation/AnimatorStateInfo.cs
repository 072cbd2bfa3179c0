namespace Engine2D;

/// <summary>
/// Where an animator stands in a state. <see cref="NormalizedTime"/> is the clip time over the clip's
/// length: 0 at the start, 1 after one pass forward, 2.5 halfway through the third of a looping clip
/// (a clip played once stays between 0 and 1); it goes down when the state plays backward. A state
/// without a clip counts as though its clip lasted one second.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool IsLooping)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
