namespace FernhollowEngine.Common.Profile;

/// <summary>A module of the main profile: state of the installation as a whole.</summary>
public interface IMainData
{
    /// <summary>Written to the file for readers of it; the game never reads it back.</summary>
    string ModuleName { get; }
}
