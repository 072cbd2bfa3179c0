using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Ui;

/// <summary>The four looks of a pressable control and how each changes the base colour.</summary>
public enum ButtonFace { Normal, Hover, Pressed, Disabled }

public static class ButtonFaces
{
    public static readonly ButtonFace[] All = [ButtonFace.Normal, ButtonFace.Hover, ButtonFace.Pressed, ButtonFace.Disabled];

    public static string Suffix(this ButtonFace face) => "_" + face.ToString().ToLowerInvariant();

    public static Rgba Tint(this ButtonFace face, Rgba colour) => face switch
    {
        ButtonFace.Hover => colour.Lighter(0.16f),
        ButtonFace.Pressed => colour.Darker(0.12f),
        ButtonFace.Disabled => colour.Desaturate(0.85f).Lighter(0.1f),
        _ => colour,
    };

    /// <summary>How far the face sinks towards its base when pressed.</summary>
    public static float Sink(this ButtonFace face) => face == ButtonFace.Pressed ? 4 : 0;
}
