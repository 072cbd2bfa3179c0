using FernhollowEngine.Common.Profile;

/// <summary>The quality the game runs in: the player's low-quality mode, kept in the profile; normal without a profile.</summary>
public static class QualityMode
{
    public static bool IsLow => ProfileManager.HasProfile && ProfileManager.GetProfileData<QualityProfileData>().isLowQuality;
}
