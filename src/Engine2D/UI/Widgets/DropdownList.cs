namespace Engine2D.UI;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: a canvas over everything, under the drop-down's root
/// canvas, covered by a see-through blocker that closes the list when clicked, with one button per
/// option in a panel under the drop-down. Made on opening and thrown away on closing.
/// </summary>
internal sealed class DropdownList
{
    /// <summary>Above every canvas the game authors.</summary>
    private const int SortingOrder = 30000;

    /// <summary>Room between a row's left edge and its text, in screen points.</summary>
    private const float TextInset = 10f;

    private readonly GameObject root;

    private DropdownList(GameObject root) => this.root = root;

    public static DropdownList Open(Dropdown owner)
    {
        var root = new GameObject("Dropdown List");
        root.Transform.SetParent(TopCanvas(owner)?.Transform, worldPositionStays: false);
        var rootRect = Stretch(root.AddComponent<RectTransform>());
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<Image>().Color = Color.Clear;
        root.AddComponent<DropdownBlocker>().Owner = owner;

        var ownerRect = RectTransform.Ensure(owner);
        var scale = ownerRect.Frame.Scale;
        var rowHeight = (owner.ItemHeight > 0f ? owner.ItemHeight : ownerRect.Rect.Height) * scale;
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        var panelRect = panel.AddComponent<RectTransform>();
        Place(panelRect, rootRect, PanelArea(ownerRect.ScreenRect, rowHeight * owner.Options.Count));
        var background = panel.AddComponent<Image>();
        background.Sprite = owner.ListSprite;
        background.Type = owner.ListSprite is null ? ImageType.Simple : ImageType.Sliced;
        background.Color = owner.ListColor;

        var caption = owner.CaptionText;
        var fontSize = caption is null ? 20f : caption.FontSize * caption.RectTransform.Frame.Scale;
        for (var i = 0; i < owner.Options.Count; i++) AddRow(owner, panel.Transform, i, rowHeight, fontSize, caption);
        return new DropdownList(root);
    }

    public void Close()
    {
        // Off at once, so the rest of this frame's events already miss it.
        root.SetActive(false);
        EngineObject.Destroy(root);
    }

    private static void AddRow(Dropdown owner, Transform panel, int index, float height, float fontSize, Label? caption)
    {
        var row = new GameObject("Item " + index);
        row.Transform.SetParent(panel, worldPositionStays: false);
        var rect = row.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, -height * index);
        row.AddComponent<Image>().Color = owner.ItemHighlightColor;
        var button = row.AddComponent<Button>();
        button.NormalColor = index == owner.Value ? Color.White.WithAlpha(0.4f) : Color.Clear;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.9f, 0.9f);
        button.Clicked += () => owner.Pick(index);

        var text = new GameObject("Label");
        text.Transform.SetParent(row.Transform, worldPositionStays: false);
        var textRect = Stretch(text.AddComponent<RectTransform>());
        textRect.SizeDelta = new Vector2(-2f * TextInset, 0f);
        var label = text.AddComponent<Label>();
        label.Text = owner.Options[index];
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleLeft;
        label.WordWrap = false;
        label.RaycastTarget = false;
        if (caption is not null)
        {
            label.Color = caption.Color;
            label.FontStyle = caption.FontStyle;
        }
    }

    /// <summary>Just under the drop-down, or just over it when the screen ends below.</summary>
    private static Rect PanelArea(in Rect dropdown, float height)
    {
        var bottom = dropdown.YMin - height;
        if (bottom < 0f && dropdown.YMax + height <= Screen.DesignHeight) bottom = dropdown.YMax;
        return new Rect(dropdown.X, bottom, dropdown.Width, height);
    }

    private static Canvas? TopCanvas(Component from)
    {
        Canvas? top = null;
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) top = canvas;
        }
        return top;
    }

    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>Gives <paramref name="rect"/>, anchored at its parent's centre, the screen rectangle <paramref name="screen"/>.</summary>
    private static void Place(RectTransform rect, RectTransform parent, in Rect screen)
    {
        if (!parent.ScreenToLocal(screen.Position, out var a) || !parent.ScreenToLocal(screen.Position + screen.Size, out var b)) return;
        rect.SizeDelta = b - a;
        rect.AnchoredPosition = (a + b) / 2f - parent.Rect.Center;
    }
}

/// <summary>The see-through cover behind an open list: a click on it is a click outside the list.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerClick(PointerEventData e) => Owner?.Hide();
}
