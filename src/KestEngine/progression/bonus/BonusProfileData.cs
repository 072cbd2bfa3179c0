using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Modules.Bonus.Settings;

/// <summary>The permanent bonuses the player's experience levels granted.</summary>
public class BonusProfileData : IProfileData
{
    public bool isMirelSpeedUp;
    public bool isDorrikSpeedUp;
    public bool isAltairCandy;
    public bool isAltairWoods;
    public bool isAltairCoins;
    public bool isMirelSpeedUpActivate;
    public List<string> speedUpProdaction = new();
    public bool isUpgrade;

    /// <summary>The highest experience level reached; -1 for none.</summary>
    public int expLevel = -1;

    /// <summary>One record per granted level.</summary>
    public List<Bonus> bonuses = new();

    public List<string> obstaclesIds = new();
    public List<string> exchangersIds = new();

    public string ModuleName => "Bonus";

    /// <summary>One granted experience level and how far it has been announced.</summary>
    public class Bonus
    {
        /// <summary>The experience level.</summary>
        public int id;

        public BonusState state = BonusState.Gave;
    }
}
