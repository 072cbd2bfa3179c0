namespace FernhollowEngine.Animation;

/// <summary>Trigger names shared by the game's animator controllers.</summary>
public static class AnimationTriggers
{
    public const string WAIT = "Wait";
}
