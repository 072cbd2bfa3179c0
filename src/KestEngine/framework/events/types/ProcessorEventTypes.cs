/*
 * Constant ids that pair adding with removing, for listeners and for processors, consecutive from
 * 0x29001.
 */
namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>Event ids of processors.</summary>
public static class ProcessorEventTypes
{
    public const int AddListener = 0x29001;
    public const int RemoveListener = 0x29002;
    public const int AddProcessor = 0x29003;
    public const int RemoveProcessor = 0x29004;
}
