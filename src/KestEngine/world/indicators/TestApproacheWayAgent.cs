using System.Numerics;
using Engine2D;

/// <summary>Authoring aid: shows one of eight pictures for a direction, to check approach directions in a scene.</summary>
public sealed class TestApproacheWayAgent : Component
{
    private const int FrameCount = 8;

    [SerializeField] private SpriteRenderer? skin;
    [SerializeField] private Sprite?[] frames = new Sprite?[FrameCount];

    [SceneCallable]
    public void SetDirection(Vector2 direction)
    {
        var index = GetIndexByDirection(direction);
        if (skin is not null && index < frames.Length) skin.Sprite = frames[index];
    }

    /// <summary>Exact directions only, counter-clockwise from down-left; anything else is the last picture.</summary>
    public static int GetIndexByDirection(Vector2 direction) => (direction.X, direction.Y) switch
    {
        (-1f, -1f) => 0,
        (0f, -1f) => 1,
        (1f, -1f) => 2,
        (1f, 0f) => 3,
        (1f, 1f) => 4,
        (0f, 1f) => 5,
        (-1f, 1f) => 6,
        _ => 7,
    };
}
