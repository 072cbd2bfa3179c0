namespace Engine2D.UI;

/// <summary>Finding the object that handles an event and delivering it there.</summary>
internal static class UIEvents
{
    /// <summary>Copies of component lists, so a handler may add or remove components while it is called; one pool per thread, as worlds run side by side.</summary>
    [ThreadStatic] private static Stack<List<Component>>? spare;

    public static bool Handles<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>The first object from <paramref name="from"/> up through its ancestors with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindUp<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (Handles<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on <paramref name="target"/>; a handler that throws is logged.</summary>
    public static void Send<T, TArg>(GameObject target, TArg arg, Action<T, TArg> call) where T : class
    {
        if (target.IsDestroyed) return;
        var pool = spare ??= new Stack<List<Component>>();
        var list = pool.Count > 0 ? pool.Pop() : new List<Component>();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++) list.Add(components[i]);
        foreach (var c in list)
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name} failed to handle {typeof(T).Name}: {e}", c);
            }
        }
        list.Clear();
        pool.Push(list);
    }
}
