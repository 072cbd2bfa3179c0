using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// Base of every dialog: a component on an object with an alpha group under the main canvas.
/// Switching the object on shows the dialog with a fade-in and takes one visible-dialog count;
/// <see cref="Close"/> fades it out and then <see cref="Hide"/> gives the count back and switches
/// it off. Every other way off (switched off by other code, its scene unloaded, destroyed) also
/// ends as a hide, so a count is never left behind and the game is never left paused with
/// nothing shown. A dialog that is closing ignores a second <see cref="Close"/> and the clicks on
/// its widgets; <see cref="Show"/> while it closes brings it back. Escape goes to the dialog drawn
/// on top, which closes when <see cref="CanClose"/> allows it. The close button, when set, raises
/// the close-click sound (unless <see cref="playDefaultCloseSound"/> is off, for dialogs that make
/// their own) and then runs <see cref="Close"/>, so an override of it runs as for Escape; it is
/// usable exactly when <see cref="CanClose"/> is true. Overrides of the start, enable and
/// disable hooks, <see cref="Show"/> and <see cref="Close"/> call the base; an override that acts
/// before calling the base <see cref="Close"/> checks <see cref="IsClosing"/> and
/// <see cref="IsShown"/> first.
/// </summary>
public abstract class UIDialog : Component, IUIController
{
    /// <summary>The fade time, and the delay of the hide after a fading close.</summary>
    public const float FADE_DELAY = 0.3f;

    private const string OnClosedFailedMessage = "Ошибка в OnClosed диалога ";

    [SerializeField] protected bool playDefaultCloseSound = true;
    [SerializeField] private bool canClose = true;
    [SerializeField] private Button? close;

    private CanvasAlphaLerp? windowAlphaLerp;
    private bool isShown;
    private bool isClosing;
    private bool inputHeldForClose;
    private int countTakenInScan;

    public abstract string DialogId { get; }

    public virtual bool IsFadeIn => true;

    public virtual bool IsFadeOut => true;

    /// <summary>Whether the Escape key and the close button may close the dialog.</summary>
    public bool CanClose
    {
        get => canClose;
        set
        {
            canClose = value;
            if (close is { IsDestroyed: false }) close.Interactable = value;
        }
    }

    /// <summary>From the enable hook to the hide: the dialog is visible and holds one count.</summary>
    public bool IsShown => isShown;

    /// <summary>Between a fading <see cref="Close"/> and its <see cref="Hide"/>.</summary>
    public bool IsClosing => isClosing;

    /// <summary>Switches the dialog on; <paramref name="parent"/> is not used.</summary>
    public virtual void Show(UIDialog? parent) => Open();

    /// <summary>Switches the dialog on, or, while it is closing, stops the close and fades it back in.</summary>
    [SceneCallable]
    public void Open()
    {
        if (isClosing)
        {
            isClosing = false;
            CancelInvoke(nameof(Hide));
            HoldInput(false);
            FadeIn();
            EM.Trigger(UIEventTypes.OpenDialog, DialogId);
        }
        GameObject.SetActive(true);
    }

    /// <summary>Fades the dialog out and hides it <see cref="FADE_DELAY"/> seconds later, or at once without a fade-out.</summary>
    [SceneCallable]
    public virtual void Close()
    {
        if (!isShown || isClosing) return;
        isClosing = true;
        HoldInput(true);
        if (IsFadeOut)
        {
            windowAlphaLerp?.SetAlpha(0f);
            Invoke(nameof(Hide), FADE_DELAY);
            return;
        }
        windowAlphaLerp?.SetAlphaWithoutLerp(0f);
        Hide();
    }

    /// <summary>Gives the count back (once) and switches the dialog off.</summary>
    [SceneCallable]
    public void Hide()
    {
        Release();
        GameObject.SetActive(false);
    }

    /// <summary>Runs once each time the dialog stops being visible, before its count is given back.</summary>
    public virtual void OnClosed()
    {
    }

    protected override void Start()
    {
        if (close is null) return;
        close.Clicked += OnCloseClick;
        // Content may set the flag without the property: the button follows it from the start.
        close.Interactable = canClose;
    }

    protected override void OnEnable()
    {
        isShown = true;
        countTakenInScan = UIManager.TakeCount();
        DialogEscapeRouter.Ensure().Add(this);
        if (windowAlphaLerp is null && GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            windowAlphaLerp = new CanvasAlphaLerp(group, FADE_DELAY);
        }
        FadeIn();
        EM.Trigger(UIEventTypes.OpenDialog, DialogId);
    }

    /// <summary>Switched off without <see cref="Hide"/>: it still ends as a hide.</summary>
    protected override void OnDisable() => Release();

    private void OnCloseClick()
    {
        if (playDefaultCloseSound) EM.Trigger(EventTypes.CloseClick);
        Close();
    }

    private void FadeIn()
    {
        if (IsFadeIn) windowAlphaLerp?.SetAlpha(1f);
        else windowAlphaLerp?.SetAlphaWithoutLerp(1f);
    }

    /// <summary>A dialog fading out takes no more clicks, so none of its buttons acts after the close.</summary>
    private void HoldInput(bool hold)
    {
        if (windowAlphaLerp?.Group is not { IsDestroyed: false } group || hold == inputHeldForClose) return;
        if (hold && !group.Interactable) return;
        inputHeldForClose = hold;
        group.Interactable = !hold;
    }

    private void Release()
    {
        if (!isShown) return;
        isShown = false;
        isClosing = false;
        CancelInvoke(nameof(Hide));
        HoldInput(false);
        // No fade may outlive the dialog: the next showing starts from transparent.
        windowAlphaLerp?.Cancel();
        windowAlphaLerp?.SetAlphaWithoutLerp(0f);
        DialogEscapeRouter.Ensure().Remove(this);
        try
        {
            OnClosed();
        }
        catch (Exception e)
        {
            Log.Error($"{OnClosedFailedMessage}{DialogId}: {e}", this);
        }
        UIManager.ReleaseCount(countTakenInScan);
    }
}
