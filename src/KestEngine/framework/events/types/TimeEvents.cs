namespace FernhollowEngine.Common.Times;

/// <summary>Event ids of the clocks and the pause.</summary>
public static class TimeEvents
{
    public const int Pause = 0x30001;
    public const int WinDialog = 0x30002;
}
