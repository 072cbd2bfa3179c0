using Engine2D;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>A target for a level's action lists that notes each call.</summary>
public sealed class QuestProbe : Component
{
    public List<string> Calls { get; } = new();

    [SceneCallable]
    public void Note(string what) => Calls.Add(what);
}
