using System.Collections;
using System.Globalization;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

/// <summary>Makes the "+N" popups of the head-up display: a copy of the popup prefab under itself for each, gone after <see cref="destroyTime"/> seconds.</summary>
public sealed class ResourceReciveIndicatorUIController : Component, IUIController
{
    /// <summary>The prefab of one popup: an image and a label among its objects.</summary>
    [SerializeField] private string addResourceTemplate = string.Empty;
    [SerializeField] private float destroyTime = 2f;

    public void ShowResource(Sprite? sprite, int count)
    {
        if (Prefabs.Instantiate(addResourceTemplate, Transform) is not { } copy) return;
        if (copy.GetComponentInChildren<Image>() is { } image) image.Sprite = sprite;
        if (copy.GetComponentInChildren<Label>() is { } label) label.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(DestroyLater(copy));
    }

    private IEnumerator DestroyLater(GameObject copy)
    {
        yield return new WaitForSeconds(destroyTime);
        Destroy(copy);
    }
}
