using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// A sprite button that lives in the world, on an object with a collider and a sprite renderer:
/// the pointer entering, leaving and pressing its collider swaps its faces (normal, hover,
/// disabled) and those of a round background behind it, and calls the subclass. Only the primary
/// button presses it, as with the world's objects.
/// </summary>
public abstract class WorldUIButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    public const string BackgroundName = "Background Icon";
    public const string BackgroundNormalId = "radial_menu/potion_default";
    public const string BackgroundHoverId = "radial_menu/potion_active";

    private static readonly Color hoverTint = new(0.8f, 0.8f, 0.8f, 1f);

    [SerializeField] private bool _interactable = true;

    public Sprite? normalIcon;
    public Sprite? hoverIcon;
    public Sprite? disableIcon;

    /// <summary>No round background behind the button.</summary>
    public bool disableBackground;

    /// <summary>Darkens the button while the pointer is over it.</summary>
    public bool changeColor;

    /// <summary>Draws the button on the front-most "SceneUI" layer.</summary>
    public bool changeLayer;

    public Sprite? normalIconBackground;
    public Sprite? hoverIconBackground;

    /// <summary>Kept for the scenes; a disabled button keeps the normal background.</summary>
    public Sprite? disableIconBackground;

    private bool isPointerOver;

    public SpriteRenderer? spriteRenderer { get; private set; }

    public GameObject? backgroundIconObject { get; private set; }

    public SpriteRenderer? backgroundIcon { get; private set; }

    /// <summary>Writing it shows the normal or the disabled face.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            var face = value ? normalIcon : disableIcon;
            if (face is not null && spriteRenderer is not null) spriteRenderer.Sprite = face;
            _interactable = value;
        }
    }

    protected internal abstract void OnEnter();

    protected internal abstract void OnExit();

    protected internal abstract void OnDown();

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (changeLayer && spriteRenderer is not null)
        {
            SceneUILayer.Ensure();
            spriteRenderer.SortingLayerName = SceneUILayer.Name;
            spriteRenderer.SortingOrder = SceneUILayer.Order;
        }
        if (!disableBackground) MakeBackground();
    }

    /// <summary>A button switched off under the pointer would keep its hover face and tint for its next showing.</summary>
    protected override void OnDisable()
    {
        if (isPointerOver) Leave(OnExit);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        isPointerOver = true;
        if (changeColor && spriteRenderer is not null) spriteRenderer.Color = hoverTint;
        OnEnter();
        if (!_interactable || hoverIcon is null) return;
        if (spriteRenderer is not null) spriteRenderer.Sprite = hoverIcon;
        if (!disableBackground && backgroundIcon is not null) backgroundIcon.Sprite = hoverIconBackground;
    }

    public void OnPointerExit(PointerEventData e) => Leave(OnExit);

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) Leave(OnDown);
    }

    private void Leave(Action call)
    {
        isPointerOver = false;
        if (changeColor && spriteRenderer is not null) spriteRenderer.Color = Color.White;
        call();
        if (!disableBackground && backgroundIcon is not null && backgroundIcon.Sprite == hoverIconBackground) backgroundIcon.Sprite = normalIconBackground;
        if (!_interactable || normalIcon is null) return;
        if (spriteRenderer is not null) spriteRenderer.Sprite = normalIcon;
        if (!disableBackground && backgroundIcon is not null) backgroundIcon.Sprite = normalIconBackground;
    }

    /// <summary>The background sits just behind the button, on its layer and order, so nothing can come between them.</summary>
    private void MakeBackground()
    {
        var go = new GameObject(BackgroundName);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 0.001f);
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        var renderer = go.AddComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
        {
            renderer.SortingLayerName = spriteRenderer.SortingLayerName;
            renderer.SortingOrder = spriteRenderer.SortingOrder;
        }
        normalIconBackground = ImageBuffer.GetSprite(BackgroundNormalId);
        hoverIconBackground = ImageBuffer.GetSprite(BackgroundHoverId);
        renderer.Sprite = normalIconBackground;
        backgroundIconObject = go;
        backgroundIcon = renderer;
    }
}
