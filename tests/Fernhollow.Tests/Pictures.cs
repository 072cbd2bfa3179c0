namespace Fernhollow.Tests;

internal static class Pictures
{
    /// <summary>False for a picture of one flat colour, where nothing was drawn.</summary>
    public static bool HasTwoColours(byte[] rgba)
    {
        for (var i = 4; i < rgba.Length; i += 4)
        {
            if (rgba[i] != rgba[0] || rgba[i + 1] != rgba[1] || rgba[i + 2] != rgba[2] || rgba[i + 3] != rgba[3]) return true;
        }
        return false;
    }
}
