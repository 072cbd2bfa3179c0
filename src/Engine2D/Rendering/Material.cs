using Newtonsoft.Json;

namespace Engine2D;

/// <summary>
/// A shader by name with its named float parameters ("_Value", "_Progress"...). Content writes one
/// as {"shader": "UI/SoftProgress", "floats": {"_Progress": 0.5}}. A parameter never set reads as 0
/// here; the backend then uses the shader's own default. See <see cref="Shaders"/> for the names a
/// backend knows; an unknown or broken shader draws the picture plainly.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    [JsonConstructor]
    public Material(string shader, Dictionary<string, float>? floats = null)
    {
        Shader = shader ?? string.Empty;
        if (floats is null) return;
        foreach (var (name, value) in floats) this.floats[name] = value;
    }

    /// <summary>A copy with the same shader and parameters, to change without touching the original.</summary>
    public Material(Material source) : this(source.Shader, source.floats)
    {
    }

    public string Shader { get; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public override string ToString() => Shader;
}
