using Engine2D;
using NORVAK.Common;
using NORVAK.Container;
using NORVAK.Container.Exceptions;

/// <summary>
/// The registry of shared settings assets, filled once before the first scene from the folder that
/// <see cref="ContainerSettings"/> names. Each asset is registered under its exact class; the
/// first asset of a class (in path order) wins. Main thread only.
/// </summary>
public static class NVContainer
{
    private static readonly OrderedDictionary<Type, IContainerObject> objects = new();
    private static bool isPrepared;

    [StartupHook(StartupMoment.BeforeFirstScene)]
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
        if (isPrepared) return;
        // Whatever happens below, the registry is not filled twice: a broken set-up is reported once.
        isPrepared = true;
        var settings = RuntimeSettingsLoader.Get<ContainerSettings>();
        if (settings is null)
        {
            Log.Error("Не найден ContainerSettings в Resources: реестр настроек пуст");
            return;
        }
        if (!FolderExists(settings.ResourcesPath))
        {
            Log.Error($"Не найдена папка '{settings.ResourcesPath}' в Resources (ContainerSettings.resourcesPath): реестр настроек пуст");
            return;
        }
        foreach (var asset in Resources.LoadAll(settings.ResourcesPath)) Register(asset);
        Log.Info($"Реестр настроек из '{settings.ResourcesPath}': {Describe()}");
    }

    /// <summary>The asset registered under exactly <typeparamref name="TSettings"/>.</summary>
    /// <exception cref="ArgumentException">The type is generic.</exception>
    /// <exception cref="SettingsAssetNotFoundException">No asset of that class is registered.</exception>
    public static TSettings Get<TSettings>() where TSettings : SettingsAsset => (TSettings)Get(typeof(TSettings));

    /// <inheritdoc cref="Get{TSettings}"/>
    public static SettingsAsset Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsGenericType) throw new ArgumentException("Type can't be generic!");
        OnBeforeSceneLoadRuntimeMethod();
        return objects.TryGetValue(type, out var found) ? (SettingsAsset)found : throw new SettingsAssetNotFoundException(type.Name);
    }

    /// <summary>Every registered asset, in registration order, as a new list.</summary>
    public static List<SettingsAsset> GetListResources()
    {
        OnBeforeSceneLoadRuntimeMethod();
        return objects.Values.Cast<SettingsAsset>().ToList();
    }

    /// <summary>Empties the registry, so that each test fills it from its own content.</summary>
    internal static void ClearForTests()
    {
        objects.Clear();
        isPrepared = false;
    }

    private static void Register(SettingsAsset asset)
    {
        if (asset is not IContainerObject containerObject) return;
        var type = asset.GetType();
        if (!objects.TryAdd(type, containerObject)) return;
        try
        {
            if (asset is IContainerObjectInit init) init.Init();
        }
        catch (Exception e)
        {
            // The asset stays registered: callers get it half-prepared rather than not at all.
            Log.Error($"Ошибка подготовки {type.Name} ({asset.ResourcePath}): {e}");
        }
    }

    private static bool FolderExists(string path)
    {
        var full = path.Length == 0 ? Resources.Root : ContentPaths.Resolve(Resources.Root, path);
        return full is not null && Directory.Exists(full);
    }

    private static string Describe() =>
        objects.Count == 0 ? "нет ассетов" : $"{objects.Count}: {string.Join(", ", objects.Keys.Select(t => t.Name))}";
}
