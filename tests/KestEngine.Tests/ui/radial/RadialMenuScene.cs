using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI.Controls;
using KestEngine.Tests.UI.World;

namespace KestEngine.Tests.UI.Radial;

/// <summary>Stands in for the mechanic that owns a menu: a press on its object opens the menu.</summary>
public sealed class OpenOnPress : Component, IPointerDownHandler
{
    public RadialMenuControl? menu;

    public int Presses { get; private set; }

    public void OnPointerDown(PointerEventData e)
    {
        Presses++;
        menu?.Show();
    }
}

/// <summary>
/// A level object (a picture with a 6×6 box) at the origin with the game's radial menu prefab
/// among its children, as a mechanic owns one; records what the menu tells its owner and its scene lists.
/// </summary>
internal sealed class RadialMenuScene : IDisposable
{
    public const string MenuPrefab = "ui/radial/RadialMenu";

    // As the menu prefab sets them.
    public const float Radius = 1.5f;
    public const float YOffset = 0.6f;

    private readonly WorldUiContent content = new();

    public RadialMenuScene(string objectLayer = "Default", int objectOrder = 0, string buttonPrefab = WorldUiContent.ButtonPrefab)
    {
        SortingLayers.Names = ["Ground", "Default", "Objects"];
        content.Scene(() =>
        {
            var well = new GameObject("Well");
            var look = well.AddComponent<SpriteRenderer>();
            look.SortingLayerName = objectLayer;
            look.SortingOrder = objectOrder;
            well.AddComponent<BoxCollider2D>().Size = new Vector2(6, 6);
            Owner = well.AddComponent<OpenOnPress>();
            Menu = Prefabs.Instantiate(MenuPrefab, well.Transform)!.GetComponent<RadialMenuControl>()!;
            Menu.buttonTemplate = buttonPrefab;
            Owner.menu = Menu;
        });
        Menu.onClosed += () => Heard.Add("closed");
        Menu.onExitClick.AddListener(() => Heard.Add("exit list"));
        Menu.onDownAction.AddListener(() => Heard.Add("down list"));
    }

    public RadialMenuControl Menu { get; private set; } = null!;

    public OpenOnPress Owner { get; private set; } = null!;

    public List<string> Heard { get; } = new();

    public HeadlessHost Host => content.Host;

    public WorldUiContent Content => content;

    /// <summary>A choice that records its callbacks; <paramref name="enabled"/> is asked each time.</summary>
    public RadialMenuItemData Item(string icon, Func<bool>? enabled = null) => new()
    {
        iconName = icon,
        checkInteractable = enabled ?? (() => true),
        onEnter = on => Heard.Add($"enter {icon} {on}"),
        onDown = on => Heard.Add($"down {icon} {on}"),
        onExit = () => Heard.Add($"exit {icon}"),
    };

    public Vector3 WorldOf(RadialMenuButton button) => button.Transform.Position;

    /// <summary>Opens the menu as a player does: a click on the object, then a frame.</summary>
    public void OpenByClick()
    {
        content.ClickAt(new Vector3(0, -1.8f, 0));
        Host.Step();
        Assert.True(Menu.IsEnabled);
        Heard.Clear();
    }

    public void Dispose() => content.Dispose();
}
