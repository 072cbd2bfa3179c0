using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.QuestSystem;

namespace FernhollowEngine.UI;

/// <summary>
/// One goal row of a level's start window: the goal's short text with its target amount (what to
/// collect, or how many parts) and its icon. Shown for an active goal, or one marked to show in the
/// start window whatever its state.
/// </summary>
public sealed class StartUITaskItemView : Component
{
    [SerializeField] private Label? questDescriptionLabel;
    [SerializeField] private Image? taskIcon;

    private string id = string.Empty;

    /// <summary>The id of the quest shown; empty before any.</summary>
    public string Id => id;

    /// <summary>Shows <paramref name="quest"/>, or hides the row for a row left over (none).</summary>
    public void UpdateTaskInfo(Quest? quest)
    {
        if (quest is null)
        {
            GameObject.SetActive(false);
            return;
        }
        id = quest.Id;
        var shown = quest.State == Quest.States.Active || quest.AlwaysShowInStartWindow;
        if (shown)
        {
            if (questDescriptionLabel is not null) questDescriptionLabel.Text = Description(quest);
            if (taskIcon is not null)
            {
                taskIcon.Sprite = quest.Icon;
                taskIcon.Enabled = quest.Icon is not null;
            }
        }
        GameObject.SetActive(shown);
    }

    /// <summary>The target, not the progress: the start window tells what the level asks for.</summary>
    private static string Description(Quest quest) => quest switch
    {
        CollectResourcesQuest collect => quest.ShortDescription + ": " + collect.ResourcesCount,
        PartialQuest partial => quest.ShortDescription + ": " + partial.NumberOfParts,
        _ => quest.ShortDescription,
    };
}
