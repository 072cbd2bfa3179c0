namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>Event ids of user settings.</summary>
public static class UserSettingsEventTypes
{
    public const int Changed = 0x31001;
    public const int Apply = 0x31002;
}
