namespace Engine2D;

/// <summary>
/// Base of data assets kept as JSON under content/Resources/ (a "$type" member names the class).
/// One instance per file; <see cref="OnEnable"/> runs once when the file has been read.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The file name without extension.</summary>
    [NonSerializedField]
    public string AssetName { get; internal set; } = string.Empty;

    /// <summary>The path under Resources/ without extension, as passed to <see cref="Resources.Load{T}"/>.</summary>
    [NonSerializedField]
    public string ResourcePath { get; internal set; } = string.Empty;

    protected virtual void OnEnable() { }

    internal void NotifyEnable() => OnEnable();
}
