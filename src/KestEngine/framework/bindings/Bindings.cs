using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Common.Bindings;

/// <summary>
/// Creates every binding class on its object: plain bindings are bound at once and stay bound for
/// the run; level bindings bind when their scene loads and unbind when any scene unloads. The
/// plain bindings' handlers outlive their components, so only the first registry of a run binds
/// anything: it belongs in the scene that stays loaded ("UI").
/// </summary>
public sealed class Bindings : SingleObjectInScene<Bindings>
{
    private const string DuplicateMessage = "Повторный компонент Bindings ничего не привязывает: привязки уже созданы в этом запуске. Объект: ";
    private const string BindFailedMessage = "Не удалось привязать события! ";
    private const string UnbindFailedMessage = "Не удалось отвязать события! ";

    private static readonly WorldLocal<bool> boundThisRun = new();

    private readonly List<LevelBinding> levelBindings = new();

    internal IReadOnlyList<LevelBinding> LevelBindings => levelBindings;

    public void RemoveLevelBuinding(LevelBinding buinding) => levelBindings.Remove(buinding);

    /// <summary>Takes a binding created on this object: a level binding waits for its scene, any other is bound now.</summary>
    internal void Add(Binding binding)
    {
        if (binding is LevelBinding level) levelBindings.Add(level);
        else Run(binding.Bind, binding, BindFailedMessage);
    }

    protected override void OnAwake()
    {
        if (boundThisRun.Value)
        {
            Log.Warning($"{DuplicateMessage}\"{GameObject.Name}\", сцена \"{GameObject.Scene.Name}\".", this);
            return;
        }

        boundThisRun.Value = true;
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
        foreach (var type in BindingClasses.InOrder) Add((Binding)GameObject.AddComponent(type));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The engine's notifications, unlike the bus, would keep calling a destroyed registry.
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        foreach (var binding in levelBindings.ToArray())
        {
            if (!IsDead(binding) && binding.LevelKey == scene.Name) Run(binding.Bind, binding, BindFailedMessage);
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        foreach (var binding in levelBindings.ToArray())
        {
            if (!IsDead(binding)) Run(binding.Unbind, binding, UnbindFailedMessage);
        }
    }

    /// <summary>One failing binding must not keep the others, or the engine's other scene listeners, from running.</summary>
    private static void Run(Action operation, Binding binding, string failureMessage)
    {
        try
        {
            operation();
        }
        catch (Exception e)
        {
            Log.Error($"{failureMessage}{binding.GetType().Name}: {e}", binding);
        }
    }
}
