/*
 * Shows already formatted texts in one row's labels; TopRecordsDialog refills every row per table,
 * passing "---" past the table's end.
 */
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.UI;

/// <summary>One row of the records table.</summary>
public sealed class RecordItem : Component
{
    [SerializeField] private Label? nameText;
    [SerializeField] private Label? timeText;
    [SerializeField] private Label? scoreText;

    public void Init(string name, string time, string score)
    {
        // Each label is optional: an unassigned one is skipped and the others still fill.
        if (nameText is not null) nameText.Text = name;
        if (timeText is not null) timeText.Text = time;
        if (scoreText is not null) scoreText.Text = score;
    }
}
