/// <summary>A chain written as data: its id and the ids of its states in order.</summary>
[Serializable]
public sealed class ChainData
{
    public string id = string.Empty;
    public List<string> states = new();

    /// <summary>The position of <paramref name="settingsId"/> among the states; -1 when absent.</summary>
    public int IndexOfState(string settingsId) => states.IndexOf(settingsId);

    /// <summary>The id after <paramref name="currentState"/> when it stands below <paramref name="maxState"/> and has a follower; empty otherwise.</summary>
    public string GetNextState(string currentState, int maxState)
    {
        var index = IndexOfState(currentState);
        return index >= 0 && index < maxState && index + 1 < states.Count ? states[index + 1] : string.Empty;
    }
}
