using System.Collections.Concurrent;
using System.Reflection;
using Engine2D;

namespace QXLocalizationSystem;

/// <summary>One localization key written in a content file, at its line.</summary>
public readonly record struct LocalizationKeyUse(string Path, int Line, string Key);

/// <summary>
/// Finds the values of every [LocalizeTag] member written in the scenes, prefabs and settings
/// assets of a content folder: on components (prefab overrides included), on assets, and inside
/// the lists and records they hold. Types come only from the game's allow-list.
/// </summary>
public static class LocalizationKeyUses
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), bool> tagged = new();

    public static List<LocalizationKeyUse> Find(string contentRoot) =>
        ContentScan.Components(contentRoot).Concat(ContentScan.SettingsAssets(contentRoot))
            .SelectMany(o => ContentScan.MarkedValues(o, IsTagged)
                .SelectMany(ContentScan.Texts)
                .Select(key => new LocalizationKeyUse(o.Path, key.Line, key.Text)))
            .ToList();

    private static bool IsTagged(Type type, string name) => tagged.GetOrAdd((type, name), key => DeclaresTag(key.Item1, key.Item2));

    private static bool DeclaresTag(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var member = (MemberInfo?)t.GetField(name, Members) ?? t.GetProperty(name, Members);
            if (member is not null) return member.IsDefined(typeof(LocalizeTagAttribute));
        }
        return false;
    }
}
