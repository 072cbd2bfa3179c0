using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// A bar drawn by the soft-edged progress shader of the image on its object: <see cref="Value"/>,
/// limited to 0..1, reaches the shader's "_Progress" as 0.05..0.96, so the soft edge never quite
/// leaves the bar. The material is written when the bar wakes, so an empty bar shows empty at once.
/// </summary>
public sealed class BluredProgressBar : Component
{
    public const string ProgressProperty = "_Progress";

    private float _Value;
    private Material? mat;

    public float Value
    {
        get => _Value;
        set
        {
            if (value == _Value) return;
            Write(value);
        }
    }

    private Material? Mat => mat ??= GetComponent<Image>()?.Material;

    protected override void Awake() => Write(_Value);

    private void Write(float v)
    {
        _Value = Math.Clamp(v, 0f, 1f);
        Mat?.SetFloat(ProgressProperty, _Value * 0.91f + 0.05f);
    }
}
