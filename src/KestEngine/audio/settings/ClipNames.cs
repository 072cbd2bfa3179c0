namespace FernhollowEngine.Audio;

/// <summary>
/// How the clip table names clips: a clip's path under the content's "audio" folder, in forward
/// slashes and without ".wav" ("music/menu" is "audio/music/menu.wav").
/// </summary>
public static class ClipNames
{
    public const string Folder = "audio/";
    public const string Suffix = ".wav";

    /// <summary>The content path of the clip's file.</summary>
    public static string ContentPath(string clipName) => Folder + clipName + Suffix;

    /// <summary>Why <paramref name="clipName"/> cannot name a clip; null when it can.</summary>
    public static string? Problem(string clipName)
    {
        if (clipName.Length == 0) return "no clip is named";
        if (clipName.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase)) return $"\"{clipName}\" is written with its extension; clips are named without \"{Suffix}\"";
        if (clipName.Contains('\\') || clipName.StartsWith('/')) return $"\"{clipName}\" is no path under \"{Folder}\" (forward slashes, not from the root)";
        foreach (var part in clipName.Split('/'))
        {
            if (part is "" or "." or "..") return $"\"{clipName}\" has an empty, \".\" or \"..\" part";
        }
        return null;
    }
}
