/*
 * Compile-time integer ids that tell the events of magic abilities apart, with no value repeated
 * among them.
 */
namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Event ids of magic abilities.</summary>
public static class MagicEventTypes
{
    public const int StartUsing = 0x9003;
    public const int EndUsing = 0x9004;
    public const int StartRenewal = 0x9005;
    public const int StartWarning = 0x9006;
    public const int StopWarning = 0x9007;
    public const int ResetProcessors = 0x9008;
    public const int ResetSelectedProcessor = 0x9009;
    /// <summary>
    /// The ids step from 0x9009 straight to 0x9010, which leaves 0x900A to 0x900F unassigned here.
    /// </summary>
    public const int ProcessorSelected = 0x9010;
    public const int StartInterval = 0x9011;
    public const int StartUsingByInvoker = 0x9012;
    public const int EndUsingByInvoker = 0x9013;
}
