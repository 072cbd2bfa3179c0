namespace FernhollowEngine.Common.Profile;

/// <summary>A module of a player profile, owned by one feature.</summary>
public interface IProfileData
{
    /// <summary>Written to the file for readers of it; the game never reads it back.</summary>
    string ModuleName { get; }
}
