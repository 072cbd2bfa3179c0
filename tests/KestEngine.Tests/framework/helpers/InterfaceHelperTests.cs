/*
 * Checks the searches of InterfaceHelper for components in loaded scenes and for types in
 * assemblies. The scene test builds two scenes and a kept object out of Probe calls, then compares
 * the names found, in order. The type tests run against the small class family declared below the
 * test class, whose declaration order is the expected result order. Changing or reordering those
 * declarations therefore changes what the tests must expect.
 */
using Engine2D;
using FernhollowEngine.Common.Helpers;

namespace KestEngine.Tests.Framework.Helpers;

public sealed class InterfaceHelperTests
{
    private static void Probe(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.SetActive(active);
        go.AddComponent<ProbeComponent>();
    }

    /// <summary>
    /// T may be an interface, so the cast goes through object to reach the component's name.
    /// </summary>
    private static string Names<T>(IEnumerable<T> found) => string.Join(" ", found.Select(c => ((Component)(object)c!).Name));

    [Fact]
    public void Scene_searches_see_switched_off_objects_in_scene_then_root_order_then_the_kept_objects()
    {
        using var host = new HeadlessHost();
        host.Scenes.Add("First", _ =>
        {
            var off = new GameObject("off-root");
            off.SetActive(false);
            Probe("under-off-root", off.Transform);
            Probe("first-root");
        });
        host.Scenes.Add("Second", _ =>
        {
            var root = new GameObject("second-root");
            Probe("off-child", root.Transform, active: false);
        });
        host.LoadScene("First");
        host.LoadScene("Second");
        new GameObject("kept").DontDestroyOnLoad();
        Probe("kept-probe", GameObject.Find("kept")!.Transform);

        // The first scene's objects are still found after the second is loaded, and inactive roots
        // or children do not hide a component.
        Assert.Equal("under-off-root first-root off-child kept-probe", Names(InterfaceHelper.FindObjects<IProbe>()));
        Assert.Equal("under-off-root", InterfaceHelper.FindObject<ProbeComponent>()?.Name);
        Assert.Null(InterfaceHelper.FindObject<UnusedComponent>());
        Assert.Empty(InterfaceHelper.FindObjects<UnusedComponent>());
    }

    [Fact]
    public void Type_searches_list_concrete_classes_of_the_types_own_assembly_in_its_order()
    {
        // The abstract RoundShape and the open generic Tiling are left out, while Ellipse is found
        // through its abstract parent.
        Assert.Equal([typeof(Square), typeof(Circle), typeof(Ellipse)], InterfaceHelper.GetChildTypes<Shape>());
        Assert.Equal([typeof(Circle), typeof(Ellipse)], InterfaceHelper.GetChildTypes<RoundShape>());
        // GetChildTypes follows base classes alone, so an interface yields nothing;
        // GetChildTypesByInterface accepts both kinds.
        Assert.Empty(InterfaceHelper.GetChildTypes<IDrawable>());
        Assert.Equal([typeof(Square), typeof(Ellipse), typeof(Caption)], InterfaceHelper.GetChildTypesByInterface<IDrawable>());
        Assert.Equal([typeof(Circle), typeof(Ellipse)], InterfaceHelper.GetChildTypesByInterface<RoundShape>());
    }

    [Fact]
    public void The_common_library_search_covers_the_game_assemblies_in_registration_order()
    {
        GameTypes.Register(typeof(QuietSink).Assembly);
        var own = InterfaceHelper.GetChildTypesByInterface<ILogSink>();
        var engine = typeof(ILogSink).Assembly;

        var all = NORVAK.Common.InterfaceHelper.GetChildTypesByInterface<ILogSink>();

        Assert.Contains(typeof(LogCapture), own);
        Assert.All(own, t => Assert.Same(engine, t.Assembly));
        // The filter keeps the engine's sinks and this namespace's, so sinks declared elsewhere in
        // the registered assemblies cannot upset the comparison. The engine's come first, then
        // QuietSink.
        Assert.Equal([.. own, typeof(QuietSink)], all.Where(t => t.Assembly == engine || t.Namespace == typeof(QuietSink).Namespace));
    }
}

public interface IProbe;

public sealed class ProbeComponent : Component, IProbe;

public sealed class UnusedComponent : Component;

public interface IDrawable;

public abstract class Shape;

public sealed class Square : Shape, IDrawable;

public abstract class RoundShape : Shape;

public sealed class Circle : RoundShape;

public class Ellipse : RoundShape, IDrawable;

public sealed class Caption : IDrawable;

/// <summary>
/// Fits both Shape and IDrawable, yet must stay out of the results because its type parameter is
/// open.
/// </summary>
public sealed class Tiling<T> : Shape, IDrawable
{
    public T? Top { get; set; }
}

public sealed class QuietSink : ILogSink
{
    public void Write(in LogEntry entry) { }
}
