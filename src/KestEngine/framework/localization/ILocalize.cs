namespace QXLocalizationSystem;

/// <summary>Something that shows localized data and applies it again whenever the language changes.</summary>
public interface ILocalize
{
    void Localize(DataContainer data);
}
