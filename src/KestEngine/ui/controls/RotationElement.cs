using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>One turning decoration of <see cref="UIRotationElements"/>.</summary>
[Serializable]
public sealed class RotationElement
{
    public RectTransform? tr;
    public float speed = 10f;
}
