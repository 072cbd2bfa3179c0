namespace QXLocalizationSystem;

/// <summary>The loaded localization data that components read from.</summary>
public sealed class DataContainer
{
    public List<object> data = new();

    public T? Get<T>() where T : class => data.OfType<T>().FirstOrDefault();

    /// <summary>Lets every sheet select the item of the current language.</summary>
    public void Load()
    {
        foreach (var sheet in data.OfType<ILanguageSheet>()) sheet.LoadCache();
    }
}
