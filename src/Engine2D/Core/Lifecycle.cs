/*
 * Turns changes of activity, attachment and destruction into component notifications, working on
 * collected lists so that a subtree finishes one phase before the next begins. Activate creates
 * and then enables; Enable queues a component that has not started, and RunStart later sends Start
 * and registers it for ticks. Flags on the component record what it has been told, and they are
 * checked again in each pass because an earlier handler may have changed them. Call logs
 * exceptions, so one failing handler does not stop the rest.
 */
namespace Engine2D;

/// <summary>The one place that calls components' notifications, so their order is kept everywhere.</summary>
internal static class Lifecycle
{
    private enum Notice { Awake, OnEnable, Start, OnDisable, OnDestroy }

    /// <summary>
    /// List kept for reuse on this thread; null before first use and while a walk holds it.
    /// </summary>
    [ThreadStatic] private static List<Component>? scratch;

    /// <summary>An object became active in the hierarchy: create, then enable, its whole active subtree.</summary>
    public static void Activate(GameObject root) => Activate([root]);

    /// <summary>Several subtrees became active together (a scene's roots): all are created before any is enabled.</summary>
    public static void Activate(IReadOnlyList<GameObject> roots)
    {
        var list = TakeScratch();
        foreach (var root in roots) CollectActive(root, list);
        foreach (var c in list)
        {
            if (!c.IsCreated && !c.IsDestroyed) Create(c);
        }
        foreach (var c in list)
        {
            // Checked afresh because an Awake above may have destroyed or deactivated this
            // component, or enabled it already through a nested activation.
            if (c.IsCreated && !c.IsDestroyed && c.Enabled && !c.IsEnabledNotified && c.GameObject.IsLive) Enable(c);
        }
        GiveBack(list);
    }

    /// <summary>An object went inactive: disable every enabled component of its subtree.</summary>
    public static void Deactivate(GameObject root)
    {
        var list = TakeScratch();
        CollectAll(root, list);
        foreach (var c in list)
        {
            Engine.World.Routines.StopAll(c);
            if (c.IsEnabledNotified) Disable(c);
        }
        GiveBack(list);
    }

    public static void CreateAndEnable(Component c)
    {
        Create(c);
        if (!c.IsDestroyed && c.Enabled && c.GameObject.IsLive && !c.IsEnabledNotified) Enable(c);
    }

    public static void Enable(Component c)
    {
        // Set before the call, so a nested activation from OnEnable skips this component and a
        // nested deactivation sends it OnDisable.
        c.IsEnabledNotified = true;
        Call(c, Notice.OnEnable);
        // Disabled and enabled again before its Start, a component keeps its single queue entry;
        // once started, it is not queued again.
        if (!c.IsStarted && !c.IsStartQueued) Engine.World.QueueStart(c);
    }

    public static void Disable(Component c)
    {
        c.IsEnabledNotified = false;
        Call(c, Notice.OnDisable);
    }

    public static void RunStart(Component c)
    {
        c.IsStarted = true;
        Call(c, Notice.Start);
        // Reached even when Start threw, since Call swallows the exception.
        Engine.World.RegisterTicks(c);
    }

    /// <summary>Tears a component down: disable first, then destroy, then unlink.</summary>
    public static void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        Engine.World.Routines.StopAll(c);
        Engine.World.DelayedCalls.Cancel(c, null);
        if (c.IsEnabledNotified) Disable(c);
        if (c.IsCreated) Call(c, Notice.OnDestroy);
        // Set only after OnDestroy, so GetComponent can still find the component from inside that
        // handler.
        c.IsDestroyed = true;
        Engine.World.UnregisterTicks(c);
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>Tears a subtree down: every component is disabled before any is destroyed.</summary>
    public static void Destroy(GameObject root)
    {
        if (root.IsDestroyed) return;
        var list = new List<Component>();
        CollectAll(root, list);
        foreach (var c in list)
        {
            Engine.World.Routines.StopAll(c);
            Engine.World.DelayedCalls.Cancel(c, null);
            if (c.IsEnabledNotified) Disable(c);
        }
        foreach (var c in list)
        {
            // A component that was never created gets no OnDestroy, yet is still marked destroyed
            // below.
            if (c.IsCreated && !c.IsDestroyed) Call(c, Notice.OnDestroy);
            c.IsDestroyed = true;
            Engine.World.UnregisterTicks(c);
        }
        // Detached only after the handlers ran, so they still see the parent; the children stay
        // linked to the root, which MarkDestroyed relies on to reach them.
        root.Transform.DetachForDestroy();
        MarkDestroyed(root);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.IsDestroyPending = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private static void Create(Component c)
    {
        // Set first, so a nested activation from Awake does not send Awake twice.
        c.IsCreated = true;
        Call(c, Notice.Awake);
    }

    private static void CollectActive(GameObject go, List<Component> into)
    {
        // An inactive object hides its whole subtree. Ancestors are not examined, so the starting
        // object must already be active in the hierarchy.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        into.AddRange(go.Components);
        foreach (var child in go.Transform.Children) CollectActive(child.GameObject, into);
    }

    private static void CollectAll(GameObject go, List<Component> into)
    {
        into.AddRange(go.Components);
        foreach (var child in go.Transform.Children) CollectAll(child.GameObject, into);
    }

    private static List<Component> TakeScratch()
    {
        // Notifications can activate other objects; a nested call must not reuse the outer list.
        var list = scratch ?? new List<Component>();
        scratch = null;
        return list;
    }

    private static void GiveBack(List<Component> list)
    {
        list.Clear();
        scratch = list;
    }

    private static void Call(Component c, Notice notice)
    {
        try
        {
            switch (notice)
            {
                case Notice.Awake: c.NotifyAwake(); break;
                case Notice.OnEnable: c.NotifyEnable(); break;
                case Notice.Start: c.NotifyStart(); break;
                case Notice.OnDisable: c.NotifyDisable(); break;
                case Notice.OnDestroy: c.NotifyDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{notice} failed: {e}", c);
        }
    }
}
