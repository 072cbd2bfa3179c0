/*
 * Checks how LevelBuffer lists the objects and managers of the loaded scenes, using small probe
 * components in scenes built by code. The constructor registers three scenes and loads only "UI",
 * which holds the buffer itself; the tests then load another scene on top and read the static
 * registry.
 */
using Engine2D;
using FernhollowEngine.Common;

namespace KestEngine.Tests.Levels;

/// <summary>
/// An object that is no manager, so it must appear among the objects but not be found by
/// GetManager.
/// </summary>
public sealed class IdProbe : Component, IObject
{
    public string ObjectId => Name;
}

public sealed class ManagerProbe : Component, IObject, IManager
{
    public string ObjectId => Name;
}

public sealed class LevelBufferTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LevelBufferTests()
    {
        host.Scenes.Add("UI", _ =>
        {
            new GameObject("buffer").AddComponent<LevelBuffer>();
            new GameObject("ui-manager").AddComponent<ManagerProbe>();
        });
        host.Scenes.Add("Level", _ =>
        {
            new GameObject("hut").AddComponent<IdProbe>();
            var hidden = new GameObject("hidden");
            hidden.AddComponent<IdProbe>();
            // Switched off after its component is added, to show that inactive objects are listed
            // too.
            hidden.SetActive(false);
        });
        host.Scenes.Add("Extra", _ => new GameObject("second-manager").AddComponent<ManagerProbe>());
        host.LoadScene("UI");
    }

    public void Dispose() => host.Dispose();

    private static string Ids => string.Join(",", LevelBuffer.Objects.Select(o => o.ObjectId));

    [Fact]
    public void Every_scene_load_rebuilds_the_registry_with_switched_off_objects_and_the_managers_among_them()
    {
        var before = Ids;

        host.LoadScene("Level");

        Assert.Equal("ui-manager", before);
        // The manager from "UI" stays listed first, since loading "Level" adds to the loaded
        // scenes.
        Assert.Equal("ui-manager,hut,hidden", Ids);
        Assert.Equal("ui-manager", ((ManagerProbe)Assert.Single(LevelBuffer.Managers)).ObjectId);
        Assert.Equal("ui-manager", LevelBuffer.GetManager<ManagerProbe>()?.ObjectId);
        Assert.Null(LevelBuffer.GetManager<IdProbe>());
    }

    [Fact]
    public void Two_managers_of_one_type_are_a_logged_content_error_and_the_first_is_given()
    {
        host.LoadScene("Extra");

        var found = LevelBuffer.GetManager<ManagerProbe>();

        // The duplicate does not make the lookup fail: it still returns the manager loaded first.
        Assert.Equal("ui-manager", found?.ObjectId);
        Assert.Contains(host.LogCapture.Errors, e => e.Contains(nameof(ManagerProbe), StringComparison.Ordinal));
    }
}
