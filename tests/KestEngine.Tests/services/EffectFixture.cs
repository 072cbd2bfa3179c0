using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Services;

/// <summary>Scene objects set up as content sets them: fields written while the object is off, then switched on.</summary>
internal static class EffectFixture
{
    public static void StartClocks() => new GameObject("Systems").AddComponent<TimeManager>();

    public static void Pause(bool paused) => EM.Trigger(TimeEvents.Pause, paused);

    /// <summary>Adds <typeparamref name="T"/> to <paramref name="go"/> with its fields set before it is created.</summary>
    public static T With<T>(GameObject go, params (string Field, object? Value)[] fields) where T : Component, new()
    {
        var wasActive = go.ActiveSelf;
        go.SetActive(false);
        var component = go.AddComponent<T>();
        Set(component, fields);
        go.SetActive(wasActive);
        return component;
    }

    public static void Set(object target, params (string Field, object? Value)[] fields)
    {
        foreach (var (field, value) in fields) ContentMembers.Find(target.GetType(), field)!.Set(target, value);
    }

    public static AnimationClip Clip(string name, int frames, float frameRate = 8f, bool loop = true) =>
        new(name, Enumerable.Range(0, frames).Select(i => Sprite.Create(new Texture2D(4, 4, $"{name}_{i}"))).ToArray(), frameRate, loop);

    public static Animator Animated(GameObject go, AnimatorController controller)
    {
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}

/// <summary>Writes down each visit of its state; the animators' copies share the list.</summary>
internal sealed class VisitJournal(List<string> visits) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => visits.Add(state.Name);
}

/// <summary>A temporary content folder with one prefab of a plain sprite, and a host running on it.</summary>
internal sealed class PrefabContent : IDisposable
{
    public const string Leaf = "Leaf";

    public PrefabContent(string prefab = Leaf)
    {
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-effects-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(Root, "prefabs", prefab + ".prefab.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{ "format": 1, "root": { "components": [ { "$type": "Engine2D.SpriteRenderer" } ] } }""");
        Host = new HeadlessHost(Root);
    }

    public string Root { get; }
    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
