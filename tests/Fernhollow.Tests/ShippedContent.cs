namespace Fernhollow.Tests;

/// <summary>The content folder the build copies next to the game, as the player gets it.</summary>
internal static class ShippedContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");
}
