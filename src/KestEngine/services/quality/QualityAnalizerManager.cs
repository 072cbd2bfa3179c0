using Engine2D;
using FernhollowEngine;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UserSettingsSystem;

/// <summary>
/// The frame-rate check: a player whose game has run below <see cref="EnoughFrameRate"/> frames a
/// second on average is asked, once, whether to switch to the low quality mode. The manager goes
/// once a decision is made; it stays while the mode is already low, or while nothing was measured.
/// </summary>
public sealed class QualityAnalizerManager : Component, IObject
{
    public const string Id = "QualityAnalizerManager";
    public const string OfferKey = "OPTIMIZATION_MESSAGE";
    public const int EnoughFrameRate = 30;

    /// <summary>Frames per second since the application started, truncated, as the last check measured it.</summary>
    private int fpsCounter;

    public string ObjectId => Id;

    /// <summary>Runs the check; <paramref name="resultCallback"/> runs when it is over, after the answer when a question is asked.</summary>
    public void CheckSystem(Action? resultCallback)
    {
        // Without a player there is no mode to switch, and with no time run, no frame rate to judge.
        if (!ProfileManager.HasProfile || Time.RealtimeSinceStartup <= 0)
        {
            resultCallback?.Invoke();
            return;
        }
        var quality = ProfileManager.GetProfileData<QualityProfileData>();
        if (quality.isLowQuality)
        {
            resultCallback?.Invoke();
            return;
        }
        // Counted against real time, so a sped-up or paused game clock does not skew it.
        fpsCounter = (int)(Time.FrameCount / Time.RealtimeSinceStartup);
        // A player who already answered is not asked again.
        if (quality.messageReceived || fpsCounter >= EnoughFrameRate)
        {
            Finish(resultCallback);
            return;
        }

        quality.messageReceived = true;
        ProfileManager.Save();
        MessageBox.ShowYesNo(Localization.Get(OfferKey), () => SwitchToLowQuality(resultCallback), () => Finish(resultCallback), null);
    }

    private void SwitchToLowQuality(Action? resultCallback)
    {
        if (ProfileManager.HasProfile)
        {
            ProfileManager.GetProfileData<QualityProfileData>().isLowQuality = true;
            ProfileManager.Save();
            ResolutionControl.UpdateResolution();
            EM.Trigger(EventTypes.UpdateResolution);
            // The decorations and the sway follow the settings' change, so the switch shows at once.
            EM.Trigger(UserSettingsEventTypes.Changed);
        }
        Finish(resultCallback);
    }

    private void Finish(Action? resultCallback)
    {
        resultCallback?.Invoke();
        if (!IsDead(this)) Destroy(GameObject);
    }
}
