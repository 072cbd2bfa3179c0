using Engine2D;
using FernhollowEngine.Common.UserSettingsSystem;

/// <summary>
/// Marks a decoration that the low quality mode leaves out: its object is on only in normal
/// quality, and the sway of the plants follows the same mode. Applied at creation and on every
/// change of the user settings, also while the object is off, so it comes back with normal quality.
/// </summary>
public sealed class EnvironmentQualityControl : Component
{
    protected override void Awake()
    {
        EM.StartListening(UserSettingsEventTypes.Changed, UpdateVisible);
        UpdateVisible();
    }

    protected override void OnDestroy() => EM.StopListening(UserSettingsEventTypes.Changed, UpdateVisible);

    public void UpdateVisible()
    {
        var isLowQuality = QualityMode.IsLow;
        GameObject.SetActive(!isLowQuality);
        SpriteSkew.CanSkiwUpdate = !isLowQuality;
    }
}
