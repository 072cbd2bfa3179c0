using Engine2D;
using FernhollowEngine.Common.UserSettingsSystem;

/// <summary>
/// The wind sway of a plant: its sprite is drawn through the sway shader, on a material of its own,
/// and leans with the sine of real time, every swaying plant in the same phase. In the low quality
/// mode the sprite is drawn plainly, with no shader, and stands still; the mode is read at creation
/// and whenever the user settings change.
/// </summary>
public sealed class SpriteSkew : Component
{
    public const string Skew = "_Skew";
    public const string SkewHeight = "_SkewHeight";
    public const string BoundsX = "_SpriteBoundsX";
    public const string BoundsY = "_SpriteBoundsY";
    public const string BoundsWidth = "_SpriteBoundsZ";
    public const string BoundsHeight = "_SpriteBoundsW";

    private const string NoSpriteWarning = "SpriteSkew: на объекте нет спрайта, покачивание отключено.";

    // Kept inverted, so each run starts with the sway on.
    private static readonly WorldLocal<bool> swayOff = new();

    [SerializeField] private float skewAmount = 1f;
    /// <summary>Pixels at the bottom of the picture that stay rooted.</summary>
    [SerializeField] private float offsetYPosition = 2f;

    private SpriteRenderer? sprite;
    private Material? material;
    private bool isPlain;

    /// <summary>Whether swaying plants move; while off they hold their lean.</summary>
    public static bool CanSkiwUpdate
    {
        get => !swayOff.Value;
        set => swayOff.Value = !value;
    }

    protected override void Awake()
    {
        SetupMaterial();
        ApplyQuality();
        EM.StartListening(UserSettingsEventTypes.Changed, ApplyQuality);
    }

    protected override void OnDestroy() => EM.StopListening(UserSettingsEventTypes.Changed, ApplyQuality);

    protected override void Update()
    {
        if (material is null || isPlain || !CanSkiwUpdate) return;
        material.SetFloat(Skew, MathF.Sin((float)Time.RealtimeSinceStartup) * skewAmount);
    }

    private void SetupMaterial()
    {
        if (GetComponent<SpriteRenderer>() is not { Sprite: { } picture } renderer)
        {
            Log.Warning(NoSpriteWarning, this);
            return;
        }
        sprite = renderer;
        // Its own copy: the values differ from plant to plant.
        material = renderer.Material is { } shared ? new Material(shared) : new Material(Shaders.SpriteSway);
        renderer.Material = material;
        var (width, height, rect) = ((float)picture.Texture.Width, (float)picture.Texture.Height, picture.Rect);
        material.SetFloat(SkewHeight, offsetYPosition / height);
        material.SetFloat(BoundsX, rect.XMin / width);
        material.SetFloat(BoundsY, rect.YMin / height);
        material.SetFloat(BoundsWidth, rect.Width / width);
        material.SetFloat(BoundsHeight, rect.Height / height);
    }

    private void ApplyQuality()
    {
        if (material is null || IsDead(sprite)) return;
        isPlain = QualityMode.IsLow;
        sprite!.Material = isPlain ? null : material;
    }
}
