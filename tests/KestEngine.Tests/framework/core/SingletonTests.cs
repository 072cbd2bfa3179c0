/*
 * Checks the two singleton bases: one that creates itself on first read and outlives scenes, and
 * one that is bound to a scene. Load builds a scene from a callback, so the tests can decide in
 * which scene an instance or a duplicate is made. Service counts its initialisations and Manager
 * lists its hooks, both in static members that the constructor resets before each test.
 */
using Engine2D;
using FernhollowEngine.Common.Generic;

namespace KestEngine.Tests.Framework.Core;

public sealed class SingletonTests
{
    public SingletonTests()
    {
        // These are plain statics that outlive a host, so without the reset one test would see the
        // counts of another.
        Service.Inits = 0;
        Manager.Hooks.Clear();
    }

    /// <summary>Loads a scene built in code and waits until it is in.</summary>
    private static Scene Load(HeadlessHost host, string key, Action build)
    {
        host.Scenes.Add(key, _ => build());
        return host.LoadScene(key).Scene!;
    }

    [Fact]
    public void The_service_is_created_once_on_first_read_and_outlives_scenes()
    {
        using (var host = new HeadlessHost())
        {
            Service? first = null;
            // The first read happens while "Level" is being built, yet the object must land in the
            // persistent scene to survive the unload.
            Load(host, "Level", () => first = Service.instance);

            Assert.NotNull(first);
            Assert.Same(first, Service.instance);
            Assert.Equal(1, Service.Inits);
            Assert.Equal(typeof(Service).FullName, first.GameObject.Name);
            Assert.Same(SceneManager.PersistentScene, first.GameObject.Scene);
            Assert.Single(SceneQueries.FindAll<Service>());

            SceneManager.UnloadSceneAsync("Level");
            host.Step();
            Assert.False(first.IsDestroyed);
            Assert.Same(first, Service.instance);
            Assert.Equal(1, Service.Inits);
        }

        // Once the host is gone, a read gives null and creates nothing, so the count stays at 1.
        Assert.Null(Service.instance);
        Assert.Equal(1, Service.Inits);
    }

    [Fact]
    public void A_second_service_in_a_new_scene_removes_its_own_object_and_leaves_the_first()
    {
        using var host = new HeadlessHost();
        var first = Service.instance;
        GameObject? duplicate = null;

        Load(host, "Next", () =>
        {
            duplicate = new GameObject("duplicate");
            duplicate.AddComponent<Service>();
        });

        // The duplicate is gone as soon as the load returns, without a step, and the count below
        // shows that its OnInit did not run.
        Assert.True(duplicate!.IsDestroyed);
        Assert.Same(first, Service.instance);
        Assert.False(first!.IsDestroyed);
        Assert.Equal(1, Service.Inits);
    }

    [Fact]
    public void The_scene_instance_is_set_on_creation_and_empty_after_its_scene_unloads()
    {
        using var host = new HeadlessHost();
        Manager? manager = null;

        Load(host, "Level", () => manager = new GameObject("manager").AddComponent<Manager>());
        Assert.Same(manager, Manager.instance);
        // The order is part of the check: OnInit runs before OnAwake.
        Assert.Equal(["OnInit", "OnAwake"], Manager.Hooks);

        SceneManager.UnloadSceneAsync("Level");
        host.Step();
        Assert.Null(Manager.instance);
    }

    [Fact]
    public void Unloading_the_scene_of_a_stale_duplicate_keeps_the_live_instance()
    {
        using var host = new HeadlessHost();
        Manager? live = null;
        Load(host, "Old", () => new GameObject("stale").AddComponent<Manager>());
        Load(host, "New", () => live = new GameObject("live").AddComponent<Manager>());
        // The later Manager takes over the instance while the earlier one is still loaded, unlike
        // Service, where the first one stays.
        Assert.Same(live, Manager.instance);

        SceneManager.UnloadSceneAsync("Old");
        host.Step();
        // A Manager that goes away may clear the instance only if it is the current one, which the
        // stale one is not.
        Assert.Same(live, Manager.instance);

        SceneManager.UnloadSceneAsync("New");
        host.Step();
        Assert.Null(Manager.instance);
    }

    public sealed class Service : SingleObjectDontDestroy<Service>
    {
        public static int Inits { get; set; }

        /// <summary>
        /// Counts how many objects got as far as initialisation, which a rejected duplicate does
        /// not.
        /// </summary>
        protected override void OnInit() => Inits++;
    }

    public sealed class Manager : SingleObjectInScene<Manager>
    {
        public static List<string> Hooks { get; } = new();

        protected override void OnInit() => Hooks.Add("OnInit");

        protected override void OnAwake() => Hooks.Add("OnAwake");
    }
}
