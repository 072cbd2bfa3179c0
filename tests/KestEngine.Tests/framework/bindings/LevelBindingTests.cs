/*
 * Checks when level bindings are bound and unbound as scenes load, unload and lose objects.
 * StartRegistry builds a "UI" scene that holds the registry, and AddLevelBinding hangs recording
 * bindings on the same object. The tests then move scenes about and compare the shared calls list,
 * in order, with what the registry should have asked for. xUnit makes a new instance of the test
 * class per test, so calls starts empty.
 */
using Engine2D;
using FernhollowEngine.Common.Bindings;
using BindingRegistry = FernhollowEngine.Common.Bindings.Bindings;

namespace KestEngine.Tests.Framework.EventBindings;

/// <summary>A level binding that writes down when it is bound and unbound; it can be made to fail.</summary>
public sealed class RecordingLevelBinding : LevelBinding
{
    public string Key { get; set; } = string.Empty;
    /// <summary>
    /// Must be set before Bind or Unbind runs, since both use it without a null check.
    /// </summary>
    public List<string>? Calls { get; set; }
    public bool FailToBind { get; set; }

    public override string LevelKey => Key;

    public override void Bind()
    {
        // Throws before recording, so a failed bind leaves no entry in Calls.
        if (FailToBind) throw new InvalidOperationException("no sounds");
        Calls!.Add("bind " + Key);
    }

    public override void Unbind() => Calls!.Add("unbind " + Key);
}

public sealed class LevelBindingTests : BridgeFixture
{
    private readonly List<string> calls = new();

    private BindingRegistry StartRegistry(HeadlessHost host, params string[] keys)
    {
        BindingRegistry? registry = null;
        // The registry is made inside the scene's build callback, so the local stays null until
        // LoadScene("UI") has run it.
        host.Scenes.Add("UI", _ => registry = new GameObject("Systems").AddComponent<BindingRegistry>());
        foreach (var key in new[] { "LVL-01", "LVL-02", "Map" }) host.Scenes.Add(key, _ => new GameObject(key));
        host.LoadScene("UI");
        foreach (var key in keys) AddLevelBinding(registry!, key);
        return registry!;
    }

    private RecordingLevelBinding AddLevelBinding(BindingRegistry registry, string key, bool failToBind = false)
    {
        var binding = registry.GameObject.AddComponent<RecordingLevelBinding>();
        binding.Key = key;
        binding.Calls = calls;
        binding.FailToBind = failToBind;
        // Added after Key, Calls and FailToBind are set, so the registry receives a configured
        // binding.
        registry.Add(binding);
        return binding;
    }

    [Fact]
    public void Level_bindings_bind_with_their_own_scene_and_unbind_when_any_scene_unloads()
    {
        using var host = new HeadlessHost();
        StartRegistry(host, "LVL-01", "LVL-02");
        Assert.Empty(calls);

        host.LoadScene("LVL-01");
        Assert.Equal(["bind LVL-01"], calls);

        host.LoadScene("Map");
        // Unloading "Map" unbinds both bindings, although neither has that key and LVL-02 was
        // never bound.
        SceneManager.UnloadSceneAsync("Map");
        host.Step();
        Assert.Equal(["bind LVL-01", "unbind LVL-01", "unbind LVL-02"], calls);
    }

    [Fact]
    public void A_destroyed_LevelBinding_unbinds_leaves_the_registry_and_is_not_bound_again()
    {
        using var host = new HeadlessHost();
        var registry = StartRegistry(host, "LVL-01", "LVL-02");
        var first = registry.LevelBindings[0];

        first.Destroy();
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(["LVL-02"], registry.LevelBindings.Select(b => b.LevelKey));

        host.LoadScene("LVL-01");
        SceneManager.UnloadSceneAsync("LVL-01");
        host.Step();
        // The first entry comes from the destruction and the second from the unload; no "bind
        // LVL-01" appears because the binding with that key has left.
        Assert.Equal(["unbind LVL-01", "unbind LVL-02"], calls);
    }

    [Fact]
    public void A_binding_that_fails_is_logged_and_the_others_still_bind()
    {
        using var host = new HeadlessHost();
        var registry = StartRegistry(host);
        AddLevelBinding(registry, "LVL-01", failToBind: true);
        // Has the same key as the failing binding and is added after it, so its bind shows that
        // the exception did not stop the pass.
        AddLevelBinding(registry, "LVL-01");

        host.LoadScene("LVL-01");

        Assert.Equal(["bind LVL-01"], calls);
        Assert.Contains(host.LogCapture.Errors, e => e.Contains(nameof(RecordingLevelBinding)) && e.Contains("no sounds"));
    }
}
