using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// Places its interface element on the main canvas over a world object (plus an offset), once,
/// when it first runs; <see cref="UpdatePosition"/> places it again over any world point. The
/// element is expected to have a middle pivot and centre anchors.
/// </summary>
public sealed class UISceneObjectController : Component
{
    public GameObject? sceneObject;
    public Vector3 offsetPos;

    /// <summary>Puts the element over the world point <paramref name="position"/>, as the main camera sees it; nothing without a main canvas or camera.</summary>
    public void UpdatePosition(Vector3 position)
    {
        if (UIManager.CanvasTransform is not { } canvas || Camera.Main is not { } camera) return;
        var viewport = camera.WorldToViewportPoint(position);
        var (width, height) = (canvas.Width, canvas.Height);
        (GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>()).AnchoredPosition = new Vector2(viewport.X * width - width / 2f, viewport.Y * height - height / 2f);
    }

    [SceneCallable]
    public void Deactivate() => GameObject.SetActive(false);

    [SceneCallable]
    public void Destroy() => Destroy(GameObject);

    protected override void Start()
    {
        if (sceneObject is not null) UpdatePosition(sceneObject.Transform.Position + offsetPos);
    }
}
