namespace QXLocalizationSystem;

/// <summary>A sheet that follows the selected language.</summary>
public interface ILanguageSheet
{
    /// <summary>Selects the language item of the language in "LANG_KEY", when it is not selected already.</summary>
    void LoadCache();
}
