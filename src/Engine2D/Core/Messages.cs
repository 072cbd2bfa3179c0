namespace Engine2D;

/// <summary>Named messages: a method name called on every created component that has it.</summary>
internal static class Messages
{
    public static void Send(GameObject target, string methodName, object? argument)
    {
        if (target.IsDestroyed) return;
        // Copy: a handler may add or remove components of the same object.
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsCreated && !c.IsDestroyed) MethodLookup.TryCall(c, methodName, argument);
        }
    }

    public static void Broadcast(GameObject root, string methodName, object? argument)
    {
        Send(root, methodName, argument);
        foreach (var child in root.Transform.Children.ToArray()) Broadcast(child.GameObject, methodName, argument);
    }
}
