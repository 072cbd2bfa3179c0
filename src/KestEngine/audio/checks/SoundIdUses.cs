using System.Collections.Concurrent;
using System.Reflection;
using Engine2D;

namespace FernhollowEngine.Audio;

/// <summary>One sound id written in a content file, at its line.</summary>
internal readonly record struct SoundIdUse(string Path, int Line, string Id);

/// <summary>Finds the values of every [SoundId] member written on the components of scenes and prefabs, prefab overrides included.</summary>
internal static class SoundIdUses
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), bool> marked = new();

    public static List<SoundIdUse> Find(string contentRoot) =>
        ContentScan.Components(contentRoot)
            .SelectMany(c => ContentScan.MarkedValues(c, IsMarked)
                .SelectMany(ContentScan.Texts)
                .Select(id => new SoundIdUse(c.Path, id.Line, id.Text)))
            .ToList();

    private static bool IsMarked(Type type, string name) => marked.GetOrAdd((type, name), key => DeclaresSoundId(key.Item1, key.Item2));

    private static bool DeclaresSoundId(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var member = (MemberInfo?)t.GetField(name, Members) ?? t.GetProperty(name, Members);
            if (member is not null) return member.IsDefined(typeof(SoundIdAttribute));
        }
        return false;
    }
}
