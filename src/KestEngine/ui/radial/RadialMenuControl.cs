using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// A ring of sprite buttons around a level object, in world space, owned by a mechanic that offers
/// choices. The owner fills it once with <see cref="Init(RadialMenuItemData[])"/>, opens it with
/// <see cref="Show"/> when its object is clicked and refreshes it with <see cref="UpdateData"/>.
/// It closes when an enabled button is pressed or the player clicks anywhere else (not with the
/// click that opened it). The buttons are copies of the prefab <see cref="buttonTemplate"/>.
/// </summary>
public sealed class RadialMenuControl : Component
{
    private const string NoTemplateButtonMessage = "В шаблоне кнопки радиального меню нет RadialMenuButton: ";

    private readonly List<RadialMenuButton> cache = new();
    private readonly List<string> cacheNames = new();
    private readonly List<Vector3> cachePositions = new();
    private readonly List<string> specialCacheNames = new();
    private bool isChildButtonClick;
    private bool isEnabled;
    private bool nextFrameBool;

    /// <summary>Ring radius in local units.</summary>
    public float radius = 1f;

    /// <summary>Vertical shift of the ring centre, in radii.</summary>
    public float buttonsYOffset;

    /// <summary>Kept for the scenes; the menu does not read it.</summary>
    public float tooltipButtonsYOffset;

    /// <summary>Prefab path of one button ("ui/radial/RadialMenuButton").</summary>
    public string buttonTemplate = string.Empty;

    /// <summary>Runs after an enabled button closed the menu.</summary>
    public SceneEvent onDownAction = new();

    /// <summary>Runs at every close.</summary>
    public SceneEvent onExitClick = new();

    public event Action? onClosed;

    /// <summary>The menu is shown.</summary>
    public bool IsEnabled => isEnabled;

    /// <summary>The buttons in creation order.</summary>
    public IReadOnlyList<RadialMenuButton> Buttons => cache;

    public void Init(RadialMenuItemData item) => Init([item]);

    /// <summary>Adds one button per item, re-spaces the whole ring and leaves the menu closed.</summary>
    public void Init(RadialMenuItemData[] items)
    {
        var before = cache.Count;
        var total = before + items.Length;
        for (var i = 0; i < items.Length; i++) AddButton(items[i], RadialLayout.Position(before + 1 + i, total, radius, buttonsYOffset));
        for (var j = 0; j < before; j++)
        {
            var position = RadialLayout.Position(j + 1, total, radius, buttonsYOffset);
            cache[j].Transform.LocalPosition = position;
            cachePositions[j] = position;
        }
        GameObject.SetActive(false);
    }

    [SceneCallable]
    public void Show()
    {
        if (isEnabled) return;
        EM.Trigger(EventTypes.ObjectChosen);
        GameObject.SetActive(true);
        isEnabled = true;
    }

    [SceneCallable]
    public void Close()
    {
        GameObject.SetActive(false);
        isEnabled = false;
        nextFrameBool = false;
        onClosed?.Invoke();
        onExitClick?.Invoke();
    }

    /// <summary>Asks every choice again whether it can be taken; the one under the pointer tells its owner again.</summary>
    public void UpdateData()
    {
        foreach (var button in cache)
        {
            button.UpdateData();
            if (button.onStay) button.OnEnter();
        }
    }

    /// <summary>Switches one button off; its slot stays empty. An index out of range does nothing.</summary>
    public void HideItemByIndex(int index)
    {
        if (index >= 0 && index < cache.Count) cache[index].GameObject.SetActive(false);
    }

    /// <summary>A button claims the current click, so the menu stays open.</summary>
    [SceneCallable]
    public void OnButtonClick() => isChildButtonClick = true;

    [SceneCallable]
    public void OnButtonDown() => onDownAction?.Invoke();

    protected override void OnEnable()
    {
        if (specialCacheNames.Count != cache.Count) return;
        var slots = RadialLayout.SpecialSlots(cacheNames);
        for (var i = 0; i < cache.Count; i++) cache[i].Transform.LocalPosition = cachePositions[slots[i]];
    }

    /// <summary>Runs after the frame's pointer presses, so a press on a button is known before a press elsewhere closes the menu.</summary>
    protected override void Update()
    {
        if (!isEnabled) return;
        if (!nextFrameBool)
        {
            nextFrameBool = true;
            return;
        }
        if (Input.GetMouseButtonDown(0) && !isChildButtonClick) Close();
        else isChildButtonClick = false;
    }

    private void AddButton(RadialMenuItemData item, Vector3 position)
    {
        var go = Prefabs.Instantiate(buttonTemplate, Transform);
        if (go is null) return;
        if (go.GetComponent<RadialMenuButton>() is not { } button)
        {
            Log.Error(NoTemplateButtonMessage + buttonTemplate, this);
            Destroy(go);
            return;
        }
        go.Transform.LocalPosition = position;
        button.Init(item);
        cache.Add(button);
        cacheNames.Add(item.iconName);
        cachePositions.Add(position);
        if (RadialLayout.IsSpecial(item.iconName)) specialCacheNames.Add(item.iconName);
    }
}
