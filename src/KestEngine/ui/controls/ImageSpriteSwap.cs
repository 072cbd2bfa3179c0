using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>Shows one of a set of pictures on the image of its object (an empty or a full star, say).</summary>
public sealed class ImageSpriteSwap : Component
{
    private const string BadIndexMessage = "Нет картинки с таким номером: ";

    [SerializeField] private Sprite[] sprites = [];

    /// <summary>The image shows picture <paramref name="index"/>; an index outside the set is logged and changes nothing.</summary>
    [SceneCallable]
    public void Swap(int index)
    {
        if (index < 0 || index >= sprites.Length)
        {
            Log.Error(BadIndexMessage + index, this);
            return;
        }
        if (GetComponent<Image>() is { } image) image.Sprite = sprites[index];
    }

    [SceneCallable]
    public void SetEnabled(bool enabled)
    {
        if (GetComponent<Image>() is { } image) image.Enabled = enabled;
    }
}
