namespace Engine2D;

/// <summary>A window size in the display's pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
