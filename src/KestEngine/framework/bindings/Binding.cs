using Engine2D;

namespace FernhollowEngine.Common.Bindings;

/// <summary>A group of event handlers that the bindings registry creates and wires at start.</summary>
public abstract class Binding : Component
{
    public abstract void Bind();

    public virtual void Destroy() => Destroy(this);
}
