namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Event ids of clickable objects.</summary>
public static class InteractableMechanicEventTypes
{
    public const int StartUsing = 0x20001;
    public const int EndUsing = 0x20002;
}
