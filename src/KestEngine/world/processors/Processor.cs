using Engine2D;

namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>
/// Base of every effect: acts only on listeners of kind <typeparamref name="T"/>. A failing effect
/// is logged with the listener as context and never stops the walk over the other listeners.
/// </summary>
public abstract class Processor<T> : IProcessor where T : Listener
{
    public virtual void Start(Listener influencedMagic)
    {
        if (influencedMagic is not T listener) return;
        try
        {
            Start(listener);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString(), listener);
        }
    }

    public virtual void End(Listener influencedMagic)
    {
        if (influencedMagic is not T listener) return;
        try
        {
            End(listener);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString(), listener);
        }
    }

    public abstract void Start(T obj);

    public abstract void End(T obj);
}
