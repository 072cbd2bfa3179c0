using Engine2D;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>Sets its quest to <c>newState</c> at each end of use: completes a goal, or opens or hides one.</summary>
public sealed class QuestTrigger : BaseQuestTrigger
{
    [SerializeField] private Quest.States newState = Quest.States.Complete;

    protected override void OnQuestTriggered(Quest quest) => quest.SetState(newState);
}
