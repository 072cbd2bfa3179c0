using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem;

/// <summary>
/// Base of every mechanic of a map object (exchange, collect, upgrade, ...). A mechanic sits on the
/// same scene object as its <see cref="ObjectControl"/> and uses the engine's own notifications
/// (<c>Awake</c>, <c>OnEnable</c>, <c>Start</c>, <c>OnDisable</c>, <c>OnDestroy</c>); it takes no part in
/// the three start phases. Subclasses say whether they are busy and read their parameters from the
/// object's own row with <see cref="TryGetParameter{T}"/>. The object collects its mechanics in its
/// first start phase, so a mechanic added after that is not asked whether it is busy.
/// </summary>
public abstract class ObjectMechanic : Component
{
    // Below this squared distance from the origin the cached position counts as not read yet.
    private const float UnreadPositionSquared = 1e-10f;

    private ObjectControl? _objectControl;
    private Vector2 position;

    /// <summary>The identity component on this mechanic's own scene object.</summary>
    /// <exception cref="InvalidOperationException">The object has none: the object is authored wrongly.</exception>
    public ObjectControl objectControl
    {
        get
        {
            if (_objectControl is { IsDestroyed: false } kept) return kept;
            return _objectControl = GetComponent<ObjectControl>()
                ?? throw new InvalidOperationException($"Механика {GetType().Name} на объекте '{Name}' без ObjectControl");
        }
    }

    /// <summary>The object's visual, which the clickable mechanics listen to.</summary>
    public ObjectTemplate? template => objectControl.Template;

    /// <summary>The mechanic's world position (x, y), read once and kept; a mechanic at the origin is read again each time.</summary>
    public Vector2 Position
    {
        get
        {
            if (position.LengthSquared() < UnreadPositionSquared)
            {
                var world = Transform.Position;
                position = new Vector2(world.X, world.Y);
            }
            return position;
        }
    }

    /// <summary>Whether the mechanic is doing something now (waiting for a worker, in use, recharging, ...).</summary>
    public abstract bool IsBusy { get; }

    /// <summary>
    /// A parameter of the object's own row by its column name (<c>ObjectParameters</c>), typed as its
    /// column gives it: false when the row has no such value or it has another type.
    /// </summary>
    protected bool TryGetParameter<T>(string name, [MaybeNullWhen(false)] out T value)
    {
        if (objectControl.Params[name] is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }
}
