using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FernhollowEngine.Common.Json;

/// <summary>
/// Named parameters parsed once from a JSON object text. Numbers keep their kind: a floating number
/// is a float, an integer a 32-bit int; any other value stays as the JSON reader gives it (text,
/// bool, null, or a JArray/JObject). The first member of a name wins.
/// </summary>
public sealed class JsonParameters
{
    private static readonly JsonLoadSettings loadSettings = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Ignore,
        CommentHandling = CommentHandling.Ignore,
    };

    private readonly Dictionary<string, object?> parameters = new(StringComparer.Ordinal);
    private readonly string source;

    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    /// <exception cref="OverflowException">An integer does not fit in 32 bits.</exception>
    public JsonParameters(string source)
    {
        this.source = source;
        foreach (var member in JObject.Parse(source, loadSettings).Properties())
        {
            if (member.Name.Length == 0) continue;
            parameters.TryAdd(member.Name, Read(member.Value));
        }
    }

    public bool IsLoaded => parameters is not null;

    /// <summary>The value under <paramref name="key"/>, or null.</summary>
    public object? this[string key] => parameters.GetValueOrDefault(key);

    /// <summary>
    /// The value under <paramref name="key"/> as a <typeparamref name="T"/>; the type's default when
    /// there is none. An int is rounded half to even from a float and parsed from a text; a float is
    /// widened from an int and parsed from a text.
    /// </summary>
    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    /// <exception cref="FormatException">A text is not the number asked for.</exception>
    public T? Get<T>(string key)
    {
        var value = this[key];
        if (value is null) return default;
        if (typeof(T) == typeof(int) && value is not int) return (T)(object)ToInt(key, value);
        if (typeof(T) == typeof(float) && value is not float) return (T)(object)ToFloat(key, value);
        return value is T typed ? typed : throw Mismatch(key, value, typeof(T));
    }

    /// <summary>The names among <paramref name="names"/> that have no value (absent or null), in the order given.</summary>
    public IReadOnlyList<string> Missing(params string[] names) => names.Where(name => this[name] is null).ToList();

    /// <summary>Checks at preparation that the parameters an effect reads are all there, so that none reads as a silent 0 later.</summary>
    /// <exception cref="MissingParametersException">Some of <paramref name="names"/> have no value.</exception>
    public void Require(params string[] names)
    {
        var missing = Missing(names);
        if (missing.Count > 0) throw new MissingParametersException(missing, source);
    }

    private static object? Read(JToken token) => token switch
    {
        JValue { Type: JTokenType.Float } v => (float)v,
        JValue { Type: JTokenType.Integer } v => (int)v,
        JValue v => v.Value,
        _ => token,
    };

    private static int ToInt(string key, object value) => value switch
    {
        float f => checked((int)Math.Round((double)f, MidpointRounding.ToEven)),
        string s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => throw Mismatch(key, value, typeof(int)),
    };

    private static float ToFloat(string key, object value) => value switch
    {
        int i => i,
        string s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw Mismatch(key, value, typeof(float)),
    };

    private static InvalidCastException Mismatch(string key, object value, Type wanted) =>
        new($"Параметр '{key}' ({value.GetType().Name}) нельзя прочитать как {wanted.Name}");
}
