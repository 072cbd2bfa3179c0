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

    /// <summary>A sprite of a whole PNG file (pivot at the bottom left, 100 pixels per unit), or null when there is no such file.</summary>
    public static Sprite? LoadPNG(string filePath)
    {
        if (!File.Exists(filePath)) return null;
        try
        {
            return Sprite.Create(Texture2D.LoadPng(filePath), pivot: Vector2.Zero);
        }
        catch (Exception e)
        {
            Log.Error($"Не удалось загрузить картинку {filePath}: {e.Message}");
            return null;
        }
    }
}
