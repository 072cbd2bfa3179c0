using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using BindingRegistry = FernhollowEngine.Common.Bindings.Bindings;

namespace KestEngine.Tests.UI;

/// <summary>A dialog whose id is set by the test; counts its closes.</summary>
public class TestDialog : UIDialog
{
    public string id = "TestDialog";

    public int Closed { get; private set; }

    public override string DialogId => id;

    public override void OnClosed() => Closed++;
}

/// <summary>A second dialog class, for lookups by type.</summary>
public sealed class OtherDialog : TestDialog;

/// <summary>A controller that is not a dialog.</summary>
public sealed class TestController : Component, IUIController;

/// <summary>
/// The persistent "UI" scene as the game lays it out: clocks and bindings first, then the main
/// canvas with the manager and the dialogs, each dialog switched off with an alpha group. Records
/// the visible-dialog flags raised.
/// </summary>
public abstract class DialogFixture
{
    protected const float Fade = UIDialog.FADE_DELAY;

    protected List<bool> Flags { get; } = new();

    /// <summary>Loads "UI"; <paramref name="addDialogs"/> puts the dialogs under the main canvas, in sibling order.</summary>
    protected void StartUi(HeadlessHost host, Action<GameObject> addDialogs, bool withClocks = true)
    {
        host.Scenes.Add("UI", _ =>
        {
            if (withClocks)
            {
                var systems = new GameObject("Systems");
                systems.AddComponent<TimeManager>();
                systems.AddComponent<BindingRegistry>();
            }
            var canvas = new GameObject(UIManager.MainCanvasName);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIManager>();
            addDialogs(canvas);
        });
        host.LoadScene("UI");
        EM.StartListening(UIEventTypes.UIDialogVisibileChanged, flag => Flags.Add((bool)flag!));
    }

    /// <summary>A switched-off dialog object with an alpha group under <paramref name="parent"/>.</summary>
    protected static T AddDialog<T>(GameObject parent, string id, string? name = null) where T : TestDialog, new()
    {
        var go = new GameObject(name ?? id);
        go.SetActive(false);
        go.Transform.SetParent(parent.Transform);
        go.AddComponent<CanvasGroup>();
        var dialog = go.AddComponent<T>();
        dialog.id = id;
        return dialog;
    }

    protected static float AlphaOf(UIDialog dialog) => dialog.GetComponent<CanvasGroup>()!.Alpha;
}
