using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// The splash scene's own message box for a fault the game cannot go on from: it shows a header
/// and a text, and closing it, by its button or by releasing Escape, quits the application. It is
/// a plain object switched on and off, not one of the interface's dialogs, which do not exist yet
/// while the splash shows.
/// </summary>
public sealed class SplashDialog : Component
{
    [SerializeField] private Label? header;
    [SerializeField] private Label? content;
    [SerializeField] private Button? close;

    private Action<KeyEventData>? escapeListener;

    public bool IsShown => GameObject.ActiveInHierarchy;

    protected override void Start()
    {
        if (close is not null) close.Clicked += Close;
    }

    protected override void OnEnable()
    {
        escapeListener ??= OnKeyUp;
        EventSystem.Current.KeyUp += escapeListener;
    }

    protected override void OnDisable() => EventSystem.Current.KeyUp -= escapeListener;

    /// <summary>Switches the box on with <paramref name="message"/> under <paramref name="header"/>, both as given.</summary>
    public void Show(string message, string header)
    {
        GameObject.SetActive(true);
        if (this.header is not null) this.header.Text = header;
        if (content is not null) content.Text = message;
    }

    public void Close() => Application.Quit();

    private void OnKeyUp(KeyEventData e)
    {
        if (e.Key != Key.Escape || !IsShown) return;
        e.Used = true;
        Close();
    }
}
