using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

/// <summary>Tutorial facts of the installation as a whole.</summary>
public class TrainingMainData : IMainData
{
    /// <summary>The step about level complexity has been seen once on this installation.</summary>
    [JsonProperty] public bool complexityTrainingCompleted;

    public string ModuleName => "TrainingMain";
}
