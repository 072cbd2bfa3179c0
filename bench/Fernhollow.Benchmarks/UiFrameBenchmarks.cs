using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of the shipped "UI" scene, which holds every dialog and tooltip prefab under
/// the main canvas: its layout, draw and event pass. <see cref="ThreeDialogsFrame"/>: over the main
/// menu, the message, long-message and yes/no boxes open and faded in, the pointer moving between
/// the yes and no buttons of the top box, so every frame leaves one button and enters the other.
/// <see cref="EmptyFrame"/>: the "UI" scene alone, nothing open, the pointer still.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private const float MaxWait = 5f;
    private const int WarmUpFrames = 240;

    private HeadlessHost host = null!;
    private readonly Vector2[] points = new Vector2[2];
    private int next;

    [GlobalSetup(Target = nameof(ThreeDialogsFrame))]
    public void SetupThreeDialogs()
    {
        host = ShippedGame.ToMainMenu(MaxWait);
        MessageBox.Show(Localization.Get(MessageBox.InformationKey), Localization.Get("EXIT_QUESTION"), null);
        MessageBox.ShowLong(Localization.Get(MessageBox.InformationKey), Localization.Get("MAP_QUESTION"), null, null);
        MessageBox.ShowYesNo(Localization.Get("EXIT_QUESTION"), null, null, null);
        UIDialog[] open = [UIManager.GetController<MessageDialog>()!, UIManager.GetController<MessageLongDialog>()!, UIManager.GetController<MessageYesNoDialog>()!];
        host.RunUntil("the three boxes to fade in", () => open.All(d => d.GetComponent<CanvasGroup>()!.Alpha >= 1f), MaxWait);

        var question = open[2];
        points[0] = ButtonCentre(question, "Yes Button");
        points[1] = ButtonCentre(question, "No Button");
        for (var i = 0; i < WarmUpFrames; i++) ThreeDialogsFrame();

        // A frame over boxes that are not all open, or a pointer that misses the buttons, measures the wrong thing.
        var hovered = EventSystem.Current.Hovered.Select(h => h.Name).ToArray();
        if (UIManager.CountActiveDialogs != open.Length || !open.All(d => d.IsShown && !d.IsClosing) || !hovered.Contains("Yes Button") && !hovered.Contains("No Button"))
            throw new InvalidOperationException($"the boxes are not open as meant ({UIManager.CountActiveDialogs} shown, hovered: {string.Join(", ", hovered)})");
        ThrowOnLoggedErrors();
    }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        host = ShippedGame.ToMainMenu(MaxWait);
        // The scene opens the main menu on its own; the baseline is the interface scene alone.
        var unload = SceneManager.UnloadSceneAsync(StartGameLoad.MainMenuScene);
        host.RunUntil("the main menu to unload", () => unload.IsDone, MaxWait);
        host.Step(WarmUpFrames);
        if (SceneManager.SceneCount != 1 || UIManager.CountActiveDialogs != 0)
            throw new InvalidOperationException($"the interface scene is not alone and idle ({SceneManager.SceneCount} scenes, {UIManager.CountActiveDialogs} dialogs)");
        ThrowOnLoggedErrors();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void ThreeDialogsFrame()
    {
        host.PointerMove(points[next]);
        next ^= 1;
        host.Step(1);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => host.Step(1);

    private void ThrowOnLoggedErrors()
    {
        if (host.LogCapture.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException($"the interface logged an error: {error}");
    }

    private static Vector2 ButtonCentre(UIDialog dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>().Single(r => r.Name == name).ScreenRect.Center;
}
