using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Resolves "$type" names against the game's own save classes only. Save files are user-writable,
/// so a name of any other type fails the read before anything is created.
/// </summary>
internal sealed class ProfileTypeBinder : ISerializationBinder
{
    private readonly Dictionary<(string? Assembly, string Type), Type> byName = new();
    private readonly Dictionary<Type, (string Assembly, string Type)> byType = new();

    public ProfileTypeBinder(IEnumerable<Type> allowed)
    {
        foreach (var type in allowed)
        {
            var assembly = type.Assembly.GetName().Name!;
            var name = type.FullName!;
            byName[(assembly, name)] = type;
            byType[type] = (assembly, name);
        }
    }

    public Type BindToType(string? assemblyName, string typeName)
    {
        if (byName.TryGetValue((assemblyName, typeName), out var type)) return type;
        throw new JsonSerializationException($"Тип \"{typeName}, {assemblyName}\" не является модулем профиля.");
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!byType.TryGetValue(serializedType, out var name))
            throw new JsonSerializationException($"Тип {serializedType} не зарегистрирован как модуль профиля.");
        assemblyName = name.Assembly;
        typeName = name.Type;
    }
}
