using Engine2D;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Common.Helpers;

namespace FernhollowEngine.Common;

/// <summary>
/// The registry of every object with an id in the loaded scenes, switched-off ones included, and of the
/// managers among them. It is rebuilt whenever a scene loads and whenever a level announces itself.
/// </summary>
public sealed class LevelBuffer : SingleObjectInScene<LevelBuffer>
{
    private const string DuplicateManagerError = "В сценах больше одного менеджера типа {0}";

    private readonly List<IObject> objects = new();
    private readonly List<IManager> managers = new();

    public static IReadOnlyList<IObject> Objects => instance?.objects ?? (IReadOnlyList<IObject>)Array.Empty<IObject>();

    public static IReadOnlyList<IManager> Managers => instance?.managers ?? (IReadOnlyList<IManager>)Array.Empty<IManager>();

    /// <summary>The one manager that is a <typeparamref name="T"/>; none when there is none. Two are a content error: it is logged and the first is given.</summary>
    public static T? GetManager<T>() where T : class
    {
        T? found = null;
        foreach (var manager in Managers)
        {
            if (manager is not T match) continue;
            if (found is not null)
            {
                Log.Error(string.Format(DuplicateManagerError, typeof(T).Name));
                break;
            }
            found = match;
        }
        return found;
    }

    public static void RegisterObject(IObject obj)
    {
        if (instance is { } buffer && !buffer.objects.Contains(obj)) buffer.objects.Add(obj);
    }

    protected override void OnAwake()
    {
        Rebuild();
        SceneManager.SceneLoaded += OnSceneLoaded;
        EM.StartListening(EventTypes.LevelLoaded, OnLevelLoaded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The engine's event would keep calling a destroyed registry.
        SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene) => Rebuild();

    private void OnLevelLoaded(object? levelKey) => Rebuild();

    private void Rebuild()
    {
        objects.Clear();
        objects.AddRange(InterfaceHelper.FindObjects<IObject>());
        managers.Clear();
        foreach (var obj in objects)
        {
            if (obj is IManager manager) managers.Add(manager);
        }
    }
}
