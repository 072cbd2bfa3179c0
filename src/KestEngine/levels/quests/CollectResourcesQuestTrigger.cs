using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// Counts what its object gives ("Give Resources") towards its <see cref="CollectResourcesQuest"/>
/// at each end of use, whatever the quest's state. A quest a trigger counts is counted by its
/// triggers only, never also by a <see cref="CollectResourcesLitener"/>.
/// </summary>
public sealed class CollectResourcesQuestTrigger : BaseQuestTrigger
{
    protected override void OnQuestTriggered(Quest quest)
    {
        if (quest is not CollectResourcesQuest collect)
        {
            ReportWrongKind(quest);
            return;
        }
        if (GetComponent<ObjectControl>()?.Params[ObjectParameters.GiveResources] is ObjectResources given) collect.AddResources(given);
    }
}
