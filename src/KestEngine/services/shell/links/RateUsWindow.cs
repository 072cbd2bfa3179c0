using Engine2D;
using Engine2D.UI;

/// <summary>
/// The map's rate-us window: the store page of the game, or a mail with the player's feedback.
/// Either, once it opened, is remembered in the preference "Rate", so the map offers the window
/// no more.
/// </summary>
public sealed class RateUsWindow : Component
{
    public const string RatePreference = "Rate";

    [SerializeField] private InputField? _inputField;

    [SceneCallable]
    public void OpenStore()
    {
        if (StoreLinks.Open(StoreLinks.AppPage())) SaveRateState();
    }

    /// <summary>Mails the typed feedback when there is any (blanks are none), and closes the window in every case.</summary>
    [SceneCallable]
    public void SendEmail()
    {
        var text = _inputField?.Text ?? string.Empty;
        if (!string.IsNullOrWhiteSpace(text) && StoreLinks.Open(StoreLinks.FeedbackMail(text))) SaveRateState();
        Close();
    }

    [SceneCallable]
    public void Close() => GameObject.SetActive(false);

    public void SaveRateState()
    {
        Preferences.SetString(RatePreference, bool.TrueString);
        Preferences.Save();
    }
}
