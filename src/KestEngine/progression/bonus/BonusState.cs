namespace FernhollowEngine.Modules.Bonus.Settings;

/// <summary>How far a granted bonus has been announced to the player.</summary>
public enum BonusState
{
    Gave = 0,
    NotifiedOnMap = 1,
    NotifiedOnBonuses = 2,
}
