/*
 * Picks the blend function once per T and keeps it, so a tween's steps repeat no type test.
 */
namespace Engine2D;

/// <summary>The straight blend between two values of the kinds a tween can move.</summary>
internal static class TweenValues<T>
{
    public static readonly Func<T, T, float, T>? Lerp = Pick() as Func<T, T, float, T>;

    /// <summary>
    /// Returns a plain Delegate because the compiler cannot treat T as float inside the check;
    /// Lerp's cast restores the type.
    /// </summary>
    private static Delegate? Pick()
    {
        if (typeof(T) == typeof(float)) return (Func<float, float, float, float>)(static (a, b, t) => a + (b - a) * t);
        if (typeof(T) == typeof(Vector2)) return (Func<Vector2, Vector2, float, Vector2>)Vector2.Lerp;
        if (typeof(T) == typeof(Vector3)) return (Func<Vector3, Vector3, float, Vector3>)Vector3.Lerp;
        if (typeof(T) == typeof(Color)) return (Func<Color, Color, float, Color>)Color.Lerp;
        // Leaves Lerp null, so the tween's constructor throws NotSupportedException.
        return null;
    }
}
