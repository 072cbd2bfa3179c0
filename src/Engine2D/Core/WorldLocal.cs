using System.Runtime.CompilerServices;

namespace Engine2D;

/// <summary>
/// A value that each world (each engine run) holds on its own, as a thread-local value is each
/// thread's: held in a static field, it gives game code a static access point to per-run state,
/// and runs side by side (tests) never see each other's.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly int slot = World.ReserveSlot();

    /// <summary>
    /// The current world's value; the default outside a run and until one is set. Setting needs a
    /// run, except setting the default, which outside a run has nothing to clear and does nothing.
    /// </summary>
    public T? Value
    {
        get => World.Current?.GetLocal(slot) is T value ? value : default;
        set
        {
            if (World.Current is { } world) world.SetLocal(slot, value);
            else if (!EqualityComparer<T>.Default.Equals(value, default)) throw Engine.NotRunning();
        }
    }
}

/// <summary>The state each world holds on its own, made on its first use there (see <see cref="WorldLocal{T}"/>).</summary>
public sealed class WorldState<T> where T : class, new()
{
    private readonly int slot = World.ReserveSlot();

    /// <summary>The current world's state. Throws outside a run.</summary>
    public T Value => IfRunning ?? throw Engine.NotRunning();

    /// <summary>The current world's state, or null outside a run.</summary>
    public T? IfRunning
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var world = World.Current;
            if (world is null) return null;
            // Only this object writes the slot, always a T: no cast check on the hot path.
            var known = world.GetLocal(slot);
            return known is null ? Create(world) : Unsafe.As<T>(known);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Create(World world) => Unsafe.As<T>(world.GetOrCreateLocal(slot, static () => new T()));
}
