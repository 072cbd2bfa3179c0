using Engine2D;

namespace KestEngine.Tests.Framework.EventBindings;

/// <summary>Builds bridge components in code, with the field values a scene would give them, on the host's own bus.</summary>
public abstract class BridgeFixture
{
    /// <summary>
    /// Adds <typeparamref name="T"/> to an inactive object, sets its fields and then activates the
    /// object, so the component is created with its scene values in place.
    /// </summary>
    protected static T Place<T>(params (string Field, object? Value)[] fields) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        foreach (var (field, value) in fields) Set(component, field, value);
        go.SetActive(true);
        return component;
    }

    protected static void Set(Component component, string field, object? value) =>
        ContentMembers.Find(component.GetType(), field)!.Set(component, value);
}

/// <summary>Action lists that record their name when they run.</summary>
public sealed class ActionRecord
{
    public List<string> Runs { get; } = new();

    public SceneEvent List(string name)
    {
        var actions = new SceneEvent();
        actions.AddListener(() => Runs.Add(name));
        return actions;
    }
}

/// <summary>A scene target for action lists written in content.</summary>
public sealed class ActionProbe : Component
{
    public List<string> Runs { get; } = new();

    [SceneCallable]
    public void Record(string what) => Runs.Add(what);
}
