using System.Globalization;
using Engine2D;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace NORVAK.Sheets;

/// <summary>
/// Writes a settings asset file as the game reads it: "$type" with the class's full name first,
/// then the asset's stored members; indented by two, "\n" line ends, invariant culture. The same
/// asset always gives the same bytes.
/// </summary>
public static class SettingsAssetWriter
{
    private static readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        Culture = CultureInfo.InvariantCulture,
        ContractResolver = new StoredMembersResolver(),
    });

    public static string Write(SettingsAsset asset)
    {
        var json = new JObject { ["$type"] = asset.GetType().FullName };
        json.Merge(JObject.FromObject(asset, serializer));
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = 2 }) json.WriteTo(writer);
        return text + "\n";
    }

    /// <summary>Only members that reading the file sets again: not the asset's name and path, nor read-only views.</summary>
    private sealed class StoredMembersResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            base.CreateProperties(type, memberSerialization).Where(p => p.Writable).ToList();
    }
}
