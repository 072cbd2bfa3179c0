/*
 * Converts between content JSON and the engine's vectors, colours and game types, and holds the
 * settings that tie these conversions together. A serializer made from the shared settings hands
 * each vector or colour to its converter and passes "$type" names to the binder. Input of the
 * wrong shape, an unknown member or a type outside the game's assemblies ends in a
 * JsonSerializationException instead of a default value.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine2D;

/// <summary>Vectors as [x, y] or [x, y, z] arrays.</summary>
public sealed class VectorJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector3);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // A JSON null deserializes to a null array, so it is rejected here and never becomes a
        // zero vector.
        var values = serializer.Deserialize<float[]>(reader) ?? throw new JsonSerializationException("A vector needs an array of numbers.");
        if (objectType == typeof(Vector2))
        {
            if (values.Length != 2) throw new JsonSerializationException($"A 2D vector needs 2 numbers, got {values.Length}.");
            return new Vector2(values[0], values[1]);
        }
        if (values.Length is not (2 or 3)) throw new JsonSerializationException($"A 3D vector needs 2 or 3 numbers, got {values.Length}.");
        // Two numbers are enough for a 3D vector: [3, 4] gives (3, 4, 0).
        return new Vector3(values[0], values[1], values.Length == 3 ? values[2] : 0);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        switch (value)
        {
            case Vector2 v2: writer.WriteValue(v2.X); writer.WriteValue(v2.Y); break;
            case Vector3 v3: writer.WriteValue(v3.X); writer.WriteValue(v3.Y); writer.WriteValue(v3.Z); break;
        }
        writer.WriteEndArray();
    }
}

/// <summary>Colours as "#RRGGBB", "#RRGGBBAA" or [r, g, b(, a)] with channels in [0, 1].</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.String)
        {
            var text = (string)reader.Value!;
            return Color.TryParseHex(text, out var c) ? c : throw new JsonSerializationException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA).");
        }
        // Null turns into an empty array, so it fails the length check below like any other wrong
        // count.
        var v = serializer.Deserialize<float[]>(reader) ?? Array.Empty<float>();
        if (v.Length is not (3 or 4)) throw new JsonSerializationException("A colour array needs 3 or 4 numbers.");
        // Without a fourth number the colour is opaque: [1, 0.5, 0] gets alpha 1.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) => writer.WriteValue(value.ToHex());
}

/// <summary>Resolves "$type" names inside content only against the game's own types.</summary>
public sealed class GameTypesBinder : ISerializationBinder
{
    public Type BindToType(string? assemblyName, string typeName)
    {
        // Only the simple assembly name is compared. A "$type" without an assembly is looked up by
        // type name alone; one naming an unregistered assembly is refused without a lookup.
        var registered = GameTypes.Assemblies.Any(a => a.GetName().Name == assemblyName);
        var type = assemblyName is null || registered ? GameTypes.FindAny(typeName) : null;
        return type ?? throw new JsonSerializationException($"Type '{typeName}' is not one of the game's types.");
    }

    /// <summary>
    /// Writes the simple assembly name because that is the form BindToType compares when the
    /// content is read back.
    /// </summary>
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }
}

/// <summary>The serializer settings every content file is read with.</summary>
public static class ContentJson
{
    /// <summary>
    /// With Auto, "$type" is written only where the runtime type differs from the declared one.
    /// MissingMemberHandling.Error makes a misspelt key fail instead of being ignored.
    /// </summary>
    public static JsonSerializerSettings Settings { get; } = new()
    {
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new GameTypesBinder(),
        MissingMemberHandling = MissingMemberHandling.Error,
        Converters = { new VectorJsonConverter(), new ColorJsonConverter(), new StringEnumConverter(), new ContentAssetJsonConverter() },
    };

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);

    /// <summary>
    /// Line info stays on the loaded tokens so that an error can point at its place in the file.
    /// </summary>
    public static JsonLoadSettings LoadSettings { get; } = new() { LineInfoHandling = LineInfoHandling.Load, CommentHandling = CommentHandling.Ignore };
}
