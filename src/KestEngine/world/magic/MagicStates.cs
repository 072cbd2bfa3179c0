/*
 * Phases by which MagicSystem times its offers.
 */
namespace FernhollowEngine.Gameplay.MagicSystem;

public enum MagicStates
{
    WAITING = 0,
    /// <summary>
    /// An offer falling due now waits for EndMagic.
    /// </summary>
    USING = 1,
    WARNING = 2,
}
