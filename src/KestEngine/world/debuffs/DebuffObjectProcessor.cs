using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>A debuff on map objects: it acts on the objects that take it, and its end undoes exactly what it changed.</summary>
public abstract class DebuffObjectProcessor<TApplied> : RecordingProcessor<DebuffObjectListener, TApplied> where TApplied : class
{
    protected sealed override bool Accepts(DebuffObjectListener obj) => obj.CheckPosibility(this);
}
