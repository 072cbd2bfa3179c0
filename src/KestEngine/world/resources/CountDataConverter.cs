using NORVAK.Sheets;

namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>Resource text as rows of <see cref="CountData"/>; unlike a set, a repeated id is a further row.</summary>
public sealed class CountDataConverter : IValueConverter
{
    public Type ValueType => typeof(List<CountData>);

    public object? Convert(string input, Action<string> warn)
    {
        var rows = ResourceText.Parse(input, warn).Select(p => new CountData(p.Key, p.Value)).ToList();
        return rows.Count > 0 ? rows : null;
    }
}
