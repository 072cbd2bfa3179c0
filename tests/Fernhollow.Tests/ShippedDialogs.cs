using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace Fernhollow.Tests;

/// <summary>Finding and pressing the parts of a shipped dialog by their object names, as a player sees them.</summary>
internal static class ShippedDialogs
{
    public static GameObject Child(Component dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == name).GameObject;

    public static string Text(Component dialog, string name) => Child(dialog, name).GetComponent<Label>()!.Text;

    public static bool Shown(Component dialog, string name) => Child(dialog, name).ActiveInHierarchy;

    public static Vector2 Center(Component dialog, string name) => Child(dialog, name).GetComponent<RectTransform>()!.ScreenRect.Center;

    public static void Click(HeadlessHost host, Component dialog, string name) => host.Click(Center(dialog, name));

    /// <summary>Two presses within one frame, then a third on the next frame: as fast as a player can press.</summary>
    public static void PressRepeatedly(HeadlessHost host, Component dialog, string name)
    {
        var point = Center(dialog, name);
        host.Enqueue(InputEvent.Move(point));
        for (var i = 0; i < 2; i++)
        {
            host.Enqueue(InputEvent.Down(point));
            host.Enqueue(InputEvent.Up(point));
        }
        host.Step();
        host.Click(point);
    }
}
