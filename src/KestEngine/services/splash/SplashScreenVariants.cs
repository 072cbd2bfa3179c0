using System.Numerics;
using Engine2D;

/// <summary>
/// The splash scene's picture sequence and publisher objects. Starting it starts the hand-over
/// timer; the sequence itself is advanced by the scene and then by its own delayed calls.
/// </summary>
public sealed class SplashScreenVariants : Component
{
    [SerializeField] private SplashScreenControl? control;
    [SerializeField] private SpriteRenderer? objectCustom;
    [SerializeField] private List<Sprite> sprites = new();
    [SerializeField] private List<SplashInfo> splashInfos = new();
    [SerializeField] private int number;
    [SerializeField] private GameObject? objectQNTDisable;
    [SerializeField] private GameObject? objectQNTInvoke;

    public int Number => number;

    protected override void Start() => control?.DoStart();

    [SceneCallable]
    public void ChangeSprite()
    {
        if (number >= sprites.Count - 1) return;
        number += 1;
        if (objectCustom is not null) objectCustom.Sprite = sprites[number];
        if (number >= splashInfos.Count)
        {
            // A sequence without a time for this picture would never advance; say so instead of failing.
            Log.Error($"Нет времени показа для заставки {number}", this);
            return;
        }
        Invoke(nameof(ChangeSprite), splashInfos[number].time);
    }

    [SceneCallable]
    public void DoQNTAnimation()
    {
        objectQNTDisable?.SetActive(false);
        objectQNTInvoke?.SetActive(true);
    }

    /// <summary>
    /// A sprite of a whole PNG file (pivot at the bottom left, 100 pixels per unit), or null, with a
    /// warning, when there is no such file or it is no picture.
    /// </summary>
    public static Sprite? LoadPNG(string filePath)
    {
        var texture = PngFileLoader.Load(filePath, out var problem);
        if (texture is null)
        {
            Log.Warning($"Картинка не загружена из файла {filePath}: {problem}");
            return null;
        }
        return Sprite.Create(texture, pivot: Vector2.Zero);
    }
}
