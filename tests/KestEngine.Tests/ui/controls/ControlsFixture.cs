using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common;

namespace KestEngine.Tests.UI.Controls;

/// <summary>
/// A host with the update loop running and a root canvas, whose children have their origin at the
/// screen's centre (960, 540). The bus starts and ends empty.
/// </summary>
internal sealed class ControlsFixture : IDisposable
{
    public ControlsFixture()
    {
        Host = new HeadlessHost();
        new GameObject("Systems").AddComponent<UpdateSystem>();
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    /// <summary>An element centred on its parent's centre plus <paramref name="offset"/>.</summary>
    public static RectTransform Element(string name, Component parent, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    public RectTransform Element(string name, Vector2 size, Vector2 offset = default) => Element(name, Canvas, size, offset);

    public void Click(Component target) => Host.Click(Centre(target));

    public static Vector2 Centre(Component target) => target.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose()
    {
        Host.Dispose();
    }
}
