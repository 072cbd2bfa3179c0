using FernhollowEngine.Common.UI.Controls;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// One choice of an <see cref="ExchangeWithChoice"/>, read from its own row of the object table
/// when the object is created. The sets are the object's own copies of the row's, so an effect on
/// one market's choice changes no other market using the same row.
/// </summary>
public sealed class ExchangeOption
{
    public ExchangeOption(string id, float usingTime, ObjectResources? takeResources, ObjectResources? giveResources, RadialMenuItemData itemData)
    {
        this.id = id;
        this.usingTime = usingTime;
        this.takeResources = takeResources;
        this.giveResources = giveResources;
        this.itemData = itemData;
    }

    /// <summary>The row id; also the localization key of the choice's name.</summary>
    public readonly string id;

    /// <summary>The row's "Using Time", seconds.</summary>
    public readonly float usingTime;

    /// <summary>The row's "Take Resources"; none when the choice is free.</summary>
    public readonly ObjectResources? takeResources;

    /// <summary>The row's "Give Resources"; none when it gives nothing.</summary>
    public readonly ObjectResources? giveResources;

    /// <summary>The choice's button in the object's radial menu.</summary>
    public readonly RadialMenuItemData itemData;
}
