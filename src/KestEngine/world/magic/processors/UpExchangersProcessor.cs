using FernhollowEngine.Common.Data;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Raises every amount an exchanger gives ("Give Resources"), with the object pulsing and glowing; no amount goes below 0.</summary>
public sealed class UpExchangersProcessor : ObjectMagicProcessor<UpExchangersProcessor.Applied>
{
    private readonly int increment;

    public UpExchangersProcessor(int increment)
    {
        this.increment = increment;
    }

    public int Increment => increment;

    protected override Applied? Apply(ObjectMagicListener obj)
    {
        if (ObjectRecord.Resources(obj, ObjectParameters.GiveResources) is not { } reward) return null;
        ResourceSetEffects.Raise(reward, this, increment);
        return new Applied(reward, MagicHighlight.Show(obj));
    }

    protected override void Undo(Applied change)
    {
        ResourceSetEffects.Withdraw(change.Reward, this);
        change.Highlight.Hide();
    }

    public sealed record Applied(ObjectResources Reward, MagicHighlight Highlight);
}
