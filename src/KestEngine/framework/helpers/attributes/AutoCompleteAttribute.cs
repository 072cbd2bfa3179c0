namespace FernhollowEngine.Common.Attributes;

/// <summary>Marks a text field whose editor suggests the given entries. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutoCompleteAttribute : Attribute
{
    private readonly List<string> m_entries;

    public AutoCompleteAttribute(params string[] entries)
    {
        m_entries = new List<string>(entries);
    }

    public IReadOnlyList<string> Entries => m_entries;
}
