/*
 * Decides which field values must wait for resolution and builds the collections that hold the
 * results. NeedsResolution unwraps a list or array through ElementType, then tests the element
 * type, consulting the JSON itself only for interfaces; MakeCollection turns the resolved items
 * into the field's declared type.
 */
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>Which field values have to wait until the whole file exists: references, assets and action lists.</summary>
internal static class ContentValues
{
    public static bool NeedsResolution(Type type, JToken value)
    {
        var element = ElementType(type) ?? type;
        return element == typeof(SceneEvent) || IsReference(element, value) || ContentAssets.IsAssetType(element);
    }

    /// <summary>
    /// An interface counts only when its JSON carries "$ref", on the object itself or on an array's
    /// first item, so an empty array is no reference.
    /// </summary>
    private static bool IsReference(Type type, JToken value) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type)
        || (type.IsInterface && (value is JObject { } o && o["$ref"] is not null || value is JArray a && a.FirstOrDefault() is JObject { } first && first["$ref"] is not null));

    /// <summary>The element type of a List or array of references or assets, else null.</summary>
    public static Type? ElementType(Type type)
    {
        Type? element = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        if (element is null) return null;
        // Interfaces pass on type alone, as no JSON is at hand here: List<Transform> gives
        // Transform, List<int> gives null.
        var special = element == typeof(GameObject) || element == typeof(Transform) || typeof(Component).IsAssignableFrom(element) || element.IsInterface
                      || element == typeof(SceneEvent) || ContentAssets.IsAssetType(element);
        return special ? element : null;
    }

    public static object MakeCollection(Type collectionType, Type element, List<object?> items)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        // The non-generic IList lets items be added without knowing the element type at compile
        // time.
        var list = (System.Collections.IList)Activator.CreateInstance(collectionType)!;
        foreach (var item in items) list.Add(item);
        return list;
    }
}
