namespace Engine2D;

/// <summary>One call of an action list: a public [SceneCallable] method of a component, with at most one argument.</summary>
public sealed class SceneCall
{
    public SceneCall(Component target, string method, object? argument)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public Component Target { get; }
    public string Method { get; }
    public object? Argument { get; }
}

/// <summary>
/// An action list set in content ("onClick": [{"target": {"$ref": "door#mechanic"}, "method": "Open"}]),
/// plus listeners added in code. Calls on destroyed targets are skipped.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> listeners = new();

    public List<SceneCall> Calls { get; } = new();

    public int Count => Calls.Count + listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var call in Calls.ToArray())
        {
            if (call.Target.IsDestroyed) continue;
            SceneCallables.Call(call.Target, call.Method, call.Argument);
        }
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Log.Error($"Action list listener failed: {e}"); }
        }
    }
}

/// <summary>Looks up and calls the methods action lists may name: public, marked [SceneCallable], at most one parameter.</summary>
public static class SceneCallables
{
    public static System.Reflection.MethodInfo? Find(Type type, string method) =>
        type.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .FirstOrDefault(m => m.Name == method && m.GetParameters().Length <= 1 && m.IsDefined(typeof(SceneCallableAttribute), inherit: true));

    public static void Call(Component target, string method, object? argument)
    {
        var m = Find(target.GetType(), method);
        if (m is null)
        {
            Log.Error($"{target.GetType().Name} has no scene-callable method '{method}'.", target);
            return;
        }
        try
        {
            m.Invoke(target, m.GetParameters().Length == 0 ? null : new[] { argument });
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Error($"{target.GetType().Name}.{method} failed: {e.InnerException}", target);
        }
    }
}
