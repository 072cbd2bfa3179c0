using Engine2D;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>A quest done in parts: complete when <see cref="NumberOfParts"/> parts have been counted.</summary>
public sealed class PartialQuest : Quest
{
    [SerializeField] private int numberOfParts = 1;

    private int currentParts;

    public int NumberOfParts => numberOfParts;

    /// <summary>The parts counted so far, never above <see cref="NumberOfParts"/>.</summary>
    public int CurrentParts => currentParts;

    /// <summary>Counts one part; reaching the last one completes the quest.</summary>
    public void CountPart()
    {
        currentParts = Math.Min(currentParts + 1, numberOfParts);
        if (currentParts < numberOfParts || State == States.Complete) return;
        SetState(States.Complete);
        EM.Trigger(QuestEventTypes.QuestComplete, this);
    }
}
