/// <summary>A colour as hue, saturation and brightness, each 0 to 1, with its alpha.</summary>
public readonly record struct Hsba(float Hue, float Saturation, float Brightness, float Alpha);
