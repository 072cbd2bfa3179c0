using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Extensions;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// One row of the task list: the goal's short text, struck through once the goal is complete, on a
/// background as wide as half the text plus <c>marginX</c> (the text is drawn at half its size, so it
/// stays sharp). Texts wider than <c>maxWidth</c> wrap. Pointing at the row darkens the text and
/// tells the goal's object markers.
/// </summary>
public class QuestItemView : Component, IPointerEnterHandler, IPointerExitHandler
{
    private const float TextScale = 0.5f;

    [SerializeField] private Label? questText;
    [SerializeField] private float marginX;
    [SerializeField] private float maxWidth = 200f;

    private Color defaultColor;
    private bool isPointerOver;

    /// <summary>The quest the row shows; set by the task list.</summary>
    public Quest? LinkedQuest { get; set; }

    public Label? QuestText => questText;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Shows <paramref name="quest"/>: its text while active, struck through when complete; the row is hidden while the quest is inactive or without one.</summary>
    public virtual void UpdateTaskInfo(Quest? quest)
    {
        if (quest is null)
        {
            GameObject.SetActive(false);
            return;
        }
        ShowText(quest);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (questText is null || isPointerOver) return;
        isPointerOver = true;
        defaultColor = questText.Color;
        questText.Color = Color.Black;
        EM.Trigger(QuestEventTypes.QuestPointerEnter, LinkedQuest?.Id);
    }

    public void OnPointerExit(PointerEventData e) => EndPointerOver();

    /// <summary>The text and visibility for the quest's state, then the row's size.</summary>
    protected void ShowText(Quest quest)
    {
        switch (quest.State)
        {
            case Quest.States.Active:
                SetText(quest.ShortDescription);
                GameObject.SetActive(true);
                break;
            case Quest.States.Complete:
                SetText(quest.ShortDescription.ToStrikethrough());
                GameObject.SetActive(true);
                break;
            default:
                GameObject.SetActive(false);
                break;
        }
        UpdateSize();
    }

    /// <summary>A row hidden under the pointer (it slid away, or the level ended) hears no exit, so it ends the hover itself.</summary>
    protected override void OnDisable() => EndPointerOver();

    private void SetText(string text)
    {
        if (questText is not null) questText.Text = text;
    }

    /// <summary>The text's width, at most <c>maxWidth</c>, sizes the text and the row; the row keeps its height.</summary>
    private void UpdateSize()
    {
        if (questText is null) return;
        var width = Math.Min(questText.PreferredWidth, maxWidth);
        var textRect = questText.RectTransform;
        textRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width + marginX);
        textRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, questText.GetPreferredHeight(width + marginX));
        RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width * TextScale + marginX);
    }

    private void EndPointerOver()
    {
        if (!isPointerOver) return;
        isPointerOver = false;
        if (questText is not null) questText.Color = defaultColor;
        EM.Trigger(QuestEventTypes.QuestPointerExit, LinkedQuest?.Id);
    }
}
