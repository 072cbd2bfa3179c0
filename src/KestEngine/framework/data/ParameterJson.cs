using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace FernhollowEngine.Common.Data;

/// <summary>
/// The JSON array of an object row's values. Resource sets and lists of text carry "$type"; the
/// names are fixed here and nothing else may be named, so a table can never make the game create
/// another type. Floats always keep a decimal point, so 3.0 reads back as a float and 3 as an int.
/// </summary>
internal static class ParameterJson
{
    private static readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new ParameterTypesBinder(),
        FloatParseHandling = FloatParseHandling.Double,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
        MaxDepth = 8,
        Formatting = Formatting.Indented,
    });

    public static string Write(IReadOnlyList<object?> values)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text)) serializer.Serialize(writer, values.ToList(), typeof(List<object?>));
        return text.ToString();
    }

    /// <summary>The values with JSON floats as float and JSON integers as int.</summary>
    /// <exception cref="JsonException">Not an array of allowed values.</exception>
    public static List<object?> Read(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        var values = serializer.Deserialize<List<object?>>(reader) ?? throw new JsonSerializationException("the parameters are null, not an array");
        for (var i = 0; i < values.Count; i++)
        {
            values[i] = values[i] switch
            {
                double d => (float)d,
                long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
                long or System.Numerics.BigInteger => throw new JsonSerializationException($"value {i} does not fit a 32-bit integer"),
                var other => other,
            };
        }
        return values;
    }

    private sealed class ParameterTypesBinder : ISerializationBinder
    {
        private const string CoreLibrary = "mscorlib";
        private const string GameLibrary = "KestEngine";
        private const string ListOfText = "System.Collections.Generic.List`1[[System.String, mscorlib]]";

        public Type BindToType(string? assemblyName, string typeName) => (assemblyName, typeName) switch
        {
            (GameLibrary, nameof(ObjectResources)) => typeof(ObjectResources),
            (CoreLibrary, ListOfText) => typeof(List<string>),
            _ => throw new JsonSerializationException($"type \"{typeName}, {assemblyName}\" is not allowed in object parameters"),
        };

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (serializedType == typeof(ObjectResources))
            {
                assemblyName = GameLibrary;
                typeName = nameof(ObjectResources);
            }
            else if (serializedType == typeof(List<string>))
            {
                assemblyName = CoreLibrary;
                typeName = ListOfText;
            }
            else
            {
                throw new JsonSerializationException($"type {serializedType} cannot be stored in object parameters");
            }
        }
    }
}
