using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// Compares the player profiles of this machine: the overall table, then one table per level of
/// the first <see cref="LevelTables"/> of the level order, cycled with the left and right buttons.
/// Every showing starts at the overall table; every table is read afresh from the profiles.
/// </summary>
public sealed class TopRecordsDialog : UIDialog
{
    public const string Id = "TopRecordsDialog";
    public const string TotalScoreKey = "TOTAL_SCORE";
    public const string LevelScoreKey = "LEVEL_SCORE";
    public const int LevelTables = 40;

    private const string TooManyRowsMessage = "Таблица рекордов длиннее списка строк диалога, лишние профили не показаны: ";

    [SerializeField] private RecordItem[] recordItems = [];
    [SerializeField] private Label? categoryHeader;
    [SerializeField] private Button? left;
    [SerializeField] private Button? right;

    private int currentCategory;

    public override string DialogId => Id;

    /// <summary>0 for the overall table, n for the table of the n-th level.</summary>
    public int CurrentCategory => currentCategory;

    // A level list shorter than the tables asked for has a table for each of its levels.
    private static int MaxLevelCount => Math.Min(LevelTables, LevelLinks.LevelKeys.Count);

    public List<RecordRow> PrepareData(int category)
    {
        var profiles = ProfileManager.GetProfiles();
        return category == 0 ? RecordTables.Overall(profiles) : RecordTables.Level(profiles, LevelLinks.LevelKeys[category - 1]);
    }

    public void UpdateData(IReadOnlyList<RecordRow> table, int category)
    {
        if (categoryHeader is not null)
        {
            categoryHeader.Text = category == 0
                ? Localization.Get(TotalScoreKey)
                : Localization.Get(LevelScoreKey).Replace("{0}", category.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        if (table.Count > recordItems.Length) Log.Warning($"{TooManyRowsMessage}{table.Count} > {recordItems.Length}", this);
        for (var i = 0; i < recordItems.Length; i++)
        {
            var row = i < table.Count ? table[i] : RecordRow.Empty;
            recordItems[i].Init(row.Name, row.Time, row.Score);
        }
    }

    [SceneCallable]
    public void OnLeft()
    {
        EM.Trigger(EventTypes.ButtonBackClick);
        ShowCategory(currentCategory == 0 ? MaxLevelCount : currentCategory - 1);
    }

    [SceneCallable]
    public void OnRight()
    {
        EM.Trigger(EventTypes.ButtonClick);
        ShowCategory(currentCategory >= MaxLevelCount ? 0 : currentCategory + 1);
    }

    protected override void Start()
    {
        base.Start();
        if (left is not null) left.Clicked += OnLeft;
        if (right is not null) right.Clicked += OnRight;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCategory(0);
    }

    private void ShowCategory(int category)
    {
        currentCategory = category;
        UpdateData(PrepareData(category), category);
    }
}
