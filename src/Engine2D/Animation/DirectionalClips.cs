namespace Engine2D;

/// <summary>
/// The clips of a state that faces a way, as for a figure drawn in eight directions: the state plays
/// the clip whose <see cref="DirectionalClip.Direction"/> lies nearest to the point given by the two
/// float parameters (the first listed on a tie), and turns to another clip at the same point of its
/// pass as soon as the parameters move nearer to that one's direction.
/// </summary>
public sealed record DirectionalClips(string ParameterX, string ParameterY, IReadOnlyList<DirectionalClip> Clips);

public readonly record struct DirectionalClip(Vector2 Direction, AnimationClip Clip);

/// <summary>Directional clips with their parameters turned into indices.</summary>
internal sealed class CompiledDirections(int parameterX, int parameterY, IReadOnlyList<DirectionalClip> clips)
{
    // Directions written to four places (0.7071) lie a hair nearer or farther than the axes: still a tie.
    private const float Tie = 1e-4f;

    public int ParameterX { get; } = parameterX;
    public int ParameterY { get; } = parameterY;

    public AnimationClip Nearest(Vector2 point)
    {
        var best = clips[0];
        var bestDistance = Vector2.DistanceSquared(point, best.Direction);
        for (var i = 1; i < clips.Count; i++)
        {
            var distance = Vector2.DistanceSquared(point, clips[i].Direction);
            if (distance >= bestDistance - Tie) continue;
            best = clips[i];
            bestDistance = distance;
        }
        return best.Clip;
    }
}
