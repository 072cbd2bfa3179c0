using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>A lasting magic on map objects: it acts on the objects that take it, and its end undoes exactly what it changed.</summary>
public abstract class ObjectMagicProcessor<TApplied> : RecordingProcessor<ObjectMagicListener, TApplied> where TApplied : class
{
    /// <summary>Whether the object's own choice counts; a magic acting on every object of its sort does not ask.</summary>
    protected virtual bool Asks => true;

    protected sealed override bool Accepts(ObjectMagicListener obj) => !Asks || obj.CheckPosibility(this);
}
