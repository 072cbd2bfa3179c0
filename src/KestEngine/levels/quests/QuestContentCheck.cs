/*
 * Checks quest wiring and texts in the written scene content and returns the problems as a list.
 * Run groups the written components by scene file and passes each group to CheckScene, which adds
 * to one shared error list. Each scene is judged alone, so the same quest id may appear in two
 * levels.
 */
using Engine2D;
using QXLocalizationSystem;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// Reports, for each level scene, what would leave a goal unreachable or nameless: a quest id
/// written twice, a trigger, marker or partial listener naming no quest of the level, a trigger of
/// the wrong kind for its quest, and quest texts ("{level}_{id}", "{level}_{id}_full") that no
/// language sheet has.
/// </summary>
public sealed class QuestContentCheck : IContentCheck
{
    /// <summary>
    /// Must equal the serialized field names in Quest and in the components that name a quest;
    /// renaming a field there means changing these strings too.
    /// </summary>
    private const string QuestIdField = "id";
    private const string TriggerIdField = "questId";

    public string Name => "quests";

    public IEnumerable<ContentError> Run(string contentRoot)
    {
        var errors = new List<ContentError>();
        var scenes = ContentScan.Components(contentRoot)
            .Where(o => o.Path.EndsWith(ContentPaths.SceneSuffix, StringComparison.Ordinal))
            .GroupBy(o => o.Path)
            .ToList();
        // Without a quest in some scene the check ends here, before the sheets are read, and
        // dangling quest ids go unreported.
        if (!scenes.Any(s => s.Any(o => typeof(Quest).IsAssignableFrom(o.Type)))) return errors;
        // Errors from reading the sheets go into a throwaway list and are not part of this check's
        // result.
        var sheets = ContentSheets.Read(contentRoot, new List<ContentError>());
        foreach (var scene in scenes) CheckScene(scene.Key, scene.ToList(), sheets, errors);
        return errors;
    }

    private static void CheckScene(string path, List<WrittenObject> written, ContentSheets sheets, List<ContentError> errors)
    {
        var level = Path.GetFileName(path)[..^ContentPaths.SceneSuffix.Length];
        var quests = new Dictionary<string, Type>(StringComparer.Ordinal);
        // All quests are gathered before any user is checked, since a trigger may be written ahead
        // of its quest.
        foreach (var quest in written.Where(o => typeof(Quest).IsAssignableFrom(o.Type)))
        {
            var id = ContentScan.Text(quest.Fields[QuestIdField]) ?? string.Empty;
            var line = ContentScan.Line(quest.Fields);
            // On a duplicate the first quest's type stays, matching GetQuest, which returns the
            // first match.
            if (!quests.TryAdd(id, quest.Type)) errors.Add(new ContentError(path, line, $"quest id \"{id}\" is used twice in the level"));
            foreach (var key in new[] { level + "_" + id, level + "_" + id + "_full" })
            {
                // One language having the key is enough: level "LVL-01" with id "wood" needs
                // "LVL-01_wood" and "LVL-01_wood_full".
                if (!sheets.Languages.Any(l => l.Keys.ContainsKey(key))) errors.Add(new ContentError(path, line, $"quest \"{id}\" has no text \"{key}\""));
            }
        }
        foreach (var user in written.Where(NamesAQuest))
        {
            // A missing or empty id is skipped, not reported.
            if (ContentScan.Text(user.Fields[TriggerIdField]) is not { Length: > 0 } id) continue;
            var line = ContentScan.Line(user.Fields);
            if (!quests.TryGetValue(id, out var kind)) errors.Add(new ContentError(path, line, $"{user.Type.Name} names no quest of the level: \"{id}\""));
            else if (NeededKind(user.Type) is { } needed && !needed.IsAssignableFrom(kind))
                errors.Add(new ContentError(path, line, $"{user.Type.Name} cannot advance the {kind.Name} \"{id}\"; it needs a {needed.Name}"));
        }
    }

    private static bool NamesAQuest(WrittenObject o) =>
        typeof(BaseQuestTrigger).IsAssignableFrom(o.Type) || o.Type == typeof(PartialQuestListener) || o.Type == typeof(QuestIndicator);

    /// <summary>
    /// Null means a quest of any kind will do, as for QuestTrigger, which only sets a state.
    /// </summary>
    private static Type? NeededKind(Type user) =>
        user == typeof(PartialQuestTrigger) || user == typeof(PartialQuestListener) ? typeof(PartialQuest)
        : user == typeof(CollectResourcesQuestTrigger) ? typeof(CollectResourcesQuest)
        : null;
}
