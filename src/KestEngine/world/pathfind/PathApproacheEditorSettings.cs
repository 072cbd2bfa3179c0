using Engine2D;

/// <summary>Authoring settings of approach placement: the prefab of the test agent (a <see cref="TestApproacheWayAgent"/>) shown at an approach.</summary>
public sealed class PathApproacheEditorSettings : SettingsAsset
{
    public string testAgent = string.Empty;
}
