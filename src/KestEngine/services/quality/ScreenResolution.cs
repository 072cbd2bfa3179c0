/// <summary>A window size the platform offers, in its pixels.</summary>
public readonly record struct ScreenResolution
{
    public readonly int width;
    public readonly int height;

    public ScreenResolution(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public override string ToString() => $"{width}x{height}";
}
