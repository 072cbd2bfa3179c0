namespace FernhollowEngine.Cutscene;

/// <summary>Event ids of cutscenes.</summary>
public static class CutsceneEventTypes
{
    public const int Close = 0x14001;
}
