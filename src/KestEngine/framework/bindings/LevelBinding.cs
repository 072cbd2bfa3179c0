namespace FernhollowEngine.Common.Bindings;

/// <summary>A binding that holds its handlers only while the scene named by its key is loaded.</summary>
public abstract class LevelBinding : Binding
{
    public abstract string LevelKey { get; }

    public abstract void Unbind();

    public override void Destroy()
    {
        Unbind();
        GetComponent<Bindings>()?.RemoveLevelBuinding(this);
        base.Destroy();
    }
}
