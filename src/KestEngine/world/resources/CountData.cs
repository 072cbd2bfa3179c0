/// <summary>One resource row set on a scene object or a settings asset: a resource id and an amount.</summary>
public sealed class CountData
{
    public string key = string.Empty;
    public int count;

    public CountData()
    {
    }

    public CountData(string key, int count)
    {
        this.key = key;
        this.count = count;
    }
}

/// <summary>Turns resource rows into a resource set.</summary>
public static class CountDataToObjectResources
{
    /// <summary>One pair per distinct key, in the order of first appearance; repeated keys are summed.</summary>
    public static ObjectResources ToObjectResources(List<CountData> data)
    {
        var result = new ObjectResources();
        foreach (var row in data)
        {
            if (result.TryGetValue(row.key, out var held)) result[row.key] = held + row.count;
            else result.Add(row.key, row.count);
        }
        return result;
    }
}
