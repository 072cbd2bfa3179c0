using Engine2D;

namespace QXLocalizationSystem;

/// <summary>Finds the localization data objects.</summary>
public interface IDataLoader
{
    /// <summary>The data object of the localization folder named like the type, or null.</summary>
    SettingsAsset? Load(Type type);

    /// <summary>The data object at the root of Resources/ named like the type, or null.</summary>
    SettingsAsset? LoadSettings(Type type);

    /// <summary>A container of the data objects found for the types; absent ones are left out.</summary>
    DataContainer LoadContainer(params Type[] types);
}

public sealed class DataLoader : IDataLoader
{
    public SettingsAsset? Load(Type type) => Of(type, Resources.Load(QXLocalizationConsts.RESOURCES_RUNTIME_PATH + type.Name));

    public SettingsAsset? LoadSettings(Type type) => Of(type, Resources.Load(type.Name));

    public DataContainer LoadContainer(params Type[] types)
    {
        var container = new DataContainer();
        foreach (var type in types)
        {
            if (Load(type) is { } found) container.data.Add(found);
        }
        return container;
    }

    private static SettingsAsset? Of(Type type, SettingsAsset? asset) => type.IsInstanceOfType(asset) ? asset : null;
}
