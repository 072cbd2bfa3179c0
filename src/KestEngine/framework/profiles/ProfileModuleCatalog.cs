using FernhollowEngine.Base.Profile;
using FernhollowEngine.Comics;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.AchievementSystem;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.MagicSystem.Profile;
using FernhollowEngine.Minimap;
using FernhollowEngine.Modules.Bonus.Settings;
using FernhollowEngine.Puzzle;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Every class a save file may name. Listed by hand rather than found by reflection, so the order of
/// a new profile's modules is fixed and no other type can ever be created from a file.
/// </summary>
internal static class ProfileModuleCatalog
{
    /// <summary>Player-profile modules, in the order a new profile creates and writes them.</summary>
    public static readonly IReadOnlyList<Type> ProfileTypes =
    [
        typeof(AudioProfileData),
        typeof(QualityProfileData),
        typeof(PuzzleProfileSettings),
        typeof(PuzzleProfileSubpieceSettings),
        typeof(MinimapProfileSettings),
        typeof(GameplayProfileData),
        typeof(MagicStatistics),
        typeof(LevelProfileData),
        typeof(ExperienceProfileData),
        typeof(AchievementProfileData),
        typeof(CommonSettings),
        typeof(MapZoomProfileData),
        typeof(ComicsProfileData),
        typeof(BonusProfileData),
    ];

    /// <summary>Main-profile modules, in the order a new main profile creates and writes them.</summary>
    public static readonly IReadOnlyList<Type> MainTypes =
    [
        typeof(QualityMainData),
        typeof(TrainingMainData),
    ];

    /// <summary>Records the modules hold. They are written without a type name but may be named in a file.</summary>
    public static readonly IReadOnlyList<Type> RecordTypes =
    [
        typeof(LevelResult),
        typeof(LevelExperience),
        typeof(BonusProfileData.Bonus),
    ];

    public static List<IProfileData> CreateProfileModules() =>
        ProfileTypes.Select(type => (IProfileData)Activator.CreateInstance(type)!).ToList();

    public static List<IMainData> CreateMainModules() =>
        MainTypes.Select(type => (IMainData)Activator.CreateInstance(type)!).ToList();
}
