namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>Event ids of the resource stock.</summary>
public static class ResourceEventTypes
{
    public const int Recieve = 0x23001;
    public const int Update = 0x23002;
    public const int MissingResources = 0x23003;
}
