using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// The save files' JSON: two-space indents, "$type" first on every module, module members in any
/// order on reading, unknown members ignored, absent members left at their defaults. On reading a
/// null counts as absent and a null element of a list as no element, so a hand-edited "null" never
/// reaches a feature.
/// </summary>
internal sealed class ProfileSerializer
{
    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private static readonly JsonLoadSettings loadSettings = new() { CommentHandling = CommentHandling.Ignore };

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

    public static Encoding Encoding => utf8;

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

    /// <exception cref="JsonException">
    /// The text is empty, malformed, holds a number its field cannot, or names a type that is not a save class.
    /// </exception>
    public T Deserialize<T>(string text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) throw new JsonSerializationException("Файл профиля пуст.");
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.ReadFrom(reader, loadSettings);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
            throw new JsonSerializationException("После профиля в файле есть лишний текст.");

        DropNulls(tree);
        try
        {
            return tree.ToObject<T>(serializer) ?? throw new JsonSerializationException("Файл профиля пуст.");
        }
        catch (OverflowException e)
        {
            // An integer beyond 64 bits gets past the reader's own range check.
            throw new JsonSerializationException("В файле профиля число вне допустимого диапазона.", e);
        }
    }

    /// <summary>Removes null members, so they keep their defaults, and null elements of lists.</summary>
    private static void DropNulls(JToken token)
    {
        switch (token)
        {
            case JObject members:
                foreach (var member in members.Properties().ToList())
                {
                    if (member.Value.Type == JTokenType.Null) member.Remove();
                    else DropNulls(member.Value);
                }

                break;
            case JArray elements:
                for (var i = elements.Count - 1; i >= 0; i--)
                {
                    if (elements[i].Type == JTokenType.Null) elements.RemoveAt(i);
                    else DropNulls(elements[i]);
                }

                break;
        }
    }
}
