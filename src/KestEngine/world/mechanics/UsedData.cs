namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>How often one choice of an <see cref="ExchangeWithChoice"/> has been carried out on its object in this level.</summary>
public sealed class UsedData
{
    public UsedData(string id) => this.id = id;

    /// <summary>The choice's row id.</summary>
    public readonly string id;

    /// <summary>Uses that started; a withdrawn request never counts.</summary>
    public int usedCount;
}
