using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// A bar drawn by the wave shader of the image on its object: <see cref="Value"/>, limited to 0..1,
/// reaches the shader's "_Value" mapped into <see cref="Min"/>..<see cref="Max"/>. It has no work per
/// frame, so it stays out of the update loop; when it first runs it writes the value the scene gave it.
/// </summary>
public sealed class WaveProgressBar : UpdateBehaviour
{
    public const string ValueProperty = "_Value";

    public float Min;
    public float Max = 1f;

    /// <summary>The last value written, not limited.</summary>
    [SerializeField] private float value;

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

    // The material is written even when the value matches the default, so an authored "_Value" never shows through.
    protected override void Start() => Write(value);

    private void Write(float v)
    {
        _Value = Math.Clamp(v, 0f, 1f);
        Mat?.SetFloat(ValueProperty, Min + _Value * (Max - Min));
        this.value = v;
    }
}
