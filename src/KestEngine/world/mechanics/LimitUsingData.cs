namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>A use limit of one choice of an <see cref="ExchangeWithChoice"/>, set on the scene object.</summary>
public sealed class LimitUsingData
{
    /// <summary>The choice's row id.</summary>
    public string id = string.Empty;

    /// <summary>After this many uses the choice leaves the menu for the rest of the level; 0 is no limit.</summary>
    public int maxNumber;

    /// <summary>Whether <paramref name="usedCount"/> uses have used the choice up.</summary>
    public bool IsReachedBy(int usedCount) => maxNumber >= 1 && usedCount >= maxNumber;
}
