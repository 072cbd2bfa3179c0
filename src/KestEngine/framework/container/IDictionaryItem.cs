namespace NORVAK.Container;

/// <summary>A record of a keyed list, looked up by its id.</summary>
public interface IDictionaryItem
{
    string Id { get; }
}
