using FernhollowEngine.Gameplay.ResourceSystem;

namespace NORVAK.Sheets;

/// <summary>The value converters by the type they produce: the library's own and the game's resource ones.</summary>
public static class ValueConvertHelper
{
    private static readonly Dictionary<Type, IValueConverter> converters = new IValueConverter[]
    {
        new BoolConverter(),
        new FloatConverter(),
        new IntConverter(),
        new StringListConverter(),
        new StringConverter(),
        new ObjectResourcesConverter(),
        new CountDataConverter(),
    }.ToDictionary(c => c.ValueType);

    public static bool CanConvert(Type type) => converters.ContainsKey(type) || type.IsEnum;

    /// <summary>The cell as a <paramref name="type"/>; null when it gives no value or no converter makes that type.</summary>
    public static object? Convert(string input, Type type, Action<string> warn) =>
        converters.TryGetValue(type, out var converter) ? converter.Convert(input, warn)
        : type.IsEnum ? EnumConverter.Convert(input, type, warn)
        : null;
}
