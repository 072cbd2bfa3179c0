using Engine2D;
using NORVAK.Common;
using NORVAK.Container;
using NORVAK.Container.Exceptions;

/// <summary>
/// The registry of shared settings assets, filled once before the first scene from the folder that
/// <see cref="ContainerSettings"/> names. Each asset is registered under its exact class; the
/// first asset of a class (in path order) wins. One registry per run. Main thread only.
/// </summary>
public static class NVContainer
{
    private static readonly WorldState<Registry> registry = new();

    [StartupHook(StartupMoment.BeforeFirstScene)]
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
        var run = registry.Value;
        if (run.IsPrepared) return;
        // Whatever happens below, the registry is not filled twice: a broken set-up is reported once.
        run.IsPrepared = true;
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
        foreach (var asset in Resources.LoadAll(settings.ResourcesPath)) Register(run.Objects, asset);
        Log.Info($"Реестр настроек из '{settings.ResourcesPath}': {Describe(run.Objects)}");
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
        return registry.Value.Objects.TryGetValue(type, out var found) ? (SettingsAsset)found : throw new SettingsAssetNotFoundException(type.Name);
    }

    /// <summary>Every registered asset, in registration order, as a new list.</summary>
    public static List<SettingsAsset> GetListResources()
    {
        OnBeforeSceneLoadRuntimeMethod();
        return registry.Value.Objects.Values.Cast<SettingsAsset>().ToList();
    }

    private static void Register(OrderedDictionary<Type, IContainerObject> objects, SettingsAsset asset)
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

    private static string Describe(OrderedDictionary<Type, IContainerObject> objects) =>
        objects.Count == 0 ? "нет ассетов" : $"{objects.Count}: {string.Join(", ", objects.Keys.Select(t => t.Name))}";

    private sealed class Registry
    {
        public OrderedDictionary<Type, IContainerObject> Objects { get; } = new();
        public bool IsPrepared { get; set; }
    }
}
