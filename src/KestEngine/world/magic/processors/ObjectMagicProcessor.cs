using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// A lasting magic on map objects. It acts only on objects that take it, remembers what it changed
/// on each, and its end undoes exactly that, so an object it could not act on is left alone and
/// another effect's change on the same object is never taken back by this one.
/// </summary>
public abstract class ObjectMagicProcessor<TApplied> : Processor<ObjectMagicListener> where TApplied : class
{
    private readonly Dictionary<ObjectMagicListener, TApplied> applied = new();

    /// <summary>Whether the object's own choice counts; a magic acting on every object of its sort does not ask.</summary>
    protected virtual bool Asks => true;

    public sealed override void Start(ObjectMagicListener obj)
    {
        if (Asks && !obj.CheckPosibility(this)) return;
        if (Apply(obj) is { } change) applied[obj] = change;
    }

    public sealed override void End(ObjectMagicListener obj)
    {
        if (applied.Remove(obj, out var change)) Undo(change);
    }

    /// <summary>Acts on the object; what it changed, or null when it changed nothing.</summary>
    protected abstract TApplied? Apply(ObjectMagicListener obj);

    protected abstract void Undo(TApplied change);
}
