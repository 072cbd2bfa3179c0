using System.Text;
using Newtonsoft.Json;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// The save files' JSON: two-space indents, "$type" first on every module, module members in any
/// order on reading, unknown members ignored, absent members left at their defaults.
/// </summary>
internal sealed class ProfileSerializer
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly JsonSerializer serializer;

    public ProfileSerializer()
    {
        serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            // Only members declared as a module interface carry a type name; records do not.
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new ProfileTypeBinder(
                ProfileModuleCatalog.ProfileTypes.Concat(ProfileModuleCatalog.MainTypes).Concat(ProfileModuleCatalog.RecordTypes)),
            // A hand-edited file may move "$type" down among the members.
            MetadataPropertyHandling = MetadataPropertyHandling.ReadAhead,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            Formatting = Formatting.Indented,
        });
    }

    public static Encoding Encoding => Utf8;

    public string Serialize(object profile)
    {
        var text = new StringBuilder(16 * 1024);
        using (var writer = new StringWriter(text) { NewLine = "\n" })
        using (var json = new JsonTextWriter(writer) { Indentation = 2, IndentChar = ' ' })
        {
            serializer.Serialize(json, profile);
        }

        return text.ToString();
    }

    /// <exception cref="JsonException">The text is empty, malformed, or names a type that is not a save class.</exception>
    public T Deserialize<T>(string text) where T : class
    {
        using var reader = new JsonTextReader(new StringReader(text));
        var value = serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("Файл профиля пуст.");
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
            throw new JsonSerializationException("После профиля в файле есть лишний текст.");
        return value;
    }
}
