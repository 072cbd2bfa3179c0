using NORVAK.Sheets;

namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>A "(resources)" cell as a resource set; a cell without a valid pair has no value.</summary>
public sealed class ObjectResourcesConverter : IValueConverter
{
    public Type ValueType => typeof(ObjectResources);

    public object? Convert(string input, Action<string> warn)
    {
        var set = new ObjectResources();
        foreach (var (id, amount) in ResourceText.Parse(input, warn))
        {
            if (!set.TryAdd(id, amount)) warn($"resource \"{id}\" is given twice in \"{input}\"; the second pair is left out");
        }
        return set.Count > 0 ? set : null;
    }
}
