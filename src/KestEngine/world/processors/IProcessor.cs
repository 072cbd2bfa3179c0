namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>One running effect (a magic or a debuff), started and ended on each listener it meets.</summary>
public interface IProcessor
{
    void Start(Listener influencedMagic);

    void End(Listener influencedMagic);
}
