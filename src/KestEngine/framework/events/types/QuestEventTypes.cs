/*
 * Constant ids for goal completion, goal updates and the pointer entering or leaving a goal,
 * consecutive from 0x2001 to 0x2007 without repeats.
 */
namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>Event ids of level goals.</summary>
public static class QuestEventTypes
{
    public const int QuestComplete = 0x2001;
    public const int AllQuestComplete = 0x2002;
    public const int QuestsUpdate = 0x2003;
    public const int PartialQuestUpdate = 0x2004;
    public const int CollectResourcesQuestUpdate = 0x2005;
    public const int QuestPointerEnter = 0x2006;
    public const int QuestPointerExit = 0x2007;
}
