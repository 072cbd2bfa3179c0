using Engine2D;
using QXLocalizationSystem;

namespace FernhollowEngine.UI;

/// <summary>
/// Lets a scene button open a message from localization keys: <see cref="header"/> over
/// <see cref="content"/>, in the current language. Closing the message runs <see cref="onMessageClose"/>.
/// </summary>
public sealed class MessageLauncher : Component
{
    [LocalizeTag] public string header = string.Empty;
    [LocalizeTag] public string content = string.Empty;
    public SceneEvent onMessageClose = new();

    [SceneCallable]
    public void Show() => Show(header, content);

    [SceneCallable]
    public void ShowLong() => ShowLong(header, content);

    /// <summary>Shows the text of <paramref name="content"/> under the header of <see cref="header"/>; <paramref name="text"/> is not used.</summary>
    public void Show(string text, string content) => MessageBox.Show(Localization.Get(header), Localization.Get(content), onMessageClose.Invoke, null);

    /// <summary>As <see cref="Show(string, string)"/>, in the long message dialog.</summary>
    public void ShowLong(string text, string content) => MessageBox.ShowLong(Localization.Get(header), Localization.Get(content), onMessageClose.Invoke, null);
}
