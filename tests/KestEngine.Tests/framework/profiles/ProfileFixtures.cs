namespace KestEngine.Tests.Framework.Profiles;

/// <summary>Save files written by hand in the game's format.</summary>
public static class ProfileFixtures
{
    /// <summary>A new profile named Tester, exactly as it must be written.</summary>
    public const string NewTesterProfile = """
        {
          "ProfileName": "Tester",
          "datas": [
            {
              "$type": "AudioProfileData, KestEngine",
              "soundsVolume": 0.3,
              "musicVolume": 0.3,
              "ModuleName": "AudioModule"
            },
            {
              "$type": "QualityProfileData, KestEngine",
              "isLowQuality": false,
              "messageReceived": false,
              "ModuleName": "Quiality"
            },
            {
              "$type": "FernhollowEngine.Puzzle.PuzzleProfileSettings, KestEngine",
              "isTutorialComplete": false,
              "isComplete": false,
              "collectPieces": [],
              "pieces": [],
              "isTrainingOnMapComplite": false,
              "ModuleName": "PuzzleProfileSettings"
            },
            {
              "$type": "FernhollowEngine.Puzzle.PuzzleProfileSubpieceSettings, KestEngine",
              "collectPieces": [],
              "ModuleName": "PuzzleProfileSubpieceSettings"
            },
            {
              "$type": "FernhollowEngine.Minimap.MinimapProfileSettings, KestEngine",
              "isComplete": false,
              "collectedSlices": [],
              "animatedSlices": [],
              "mapCollapsed": false,
              "minimapTrainingComplete": false,
              "usedStars": 0,
              "isTrainingOnMapComplite": false,
              "ModuleName": "MinimapProfileSettings"
            },
            {
              "$type": "FernhollowEngine.Gameplay.GameplayProfileData, KestEngine",
              "levelComplexity": 1,
              "ModuleName": "GameplayProfileData"
            },
            {
              "$type": "FernhollowEngine.Gameplay.MagicSystem.Profile.MagicStatistics, KestEngine",
              "completeMagicWarning": false,
              "magicUseCount": 0,
              "magicFreezeCount": 0,
              "magicGiveupResourcesCount": 0,
              "magicCandiesGenerationCount": 0,
              "usedMagics": [],
              "ModuleName": "MagicStatistics"
            },
            {
              "$type": "FernhollowEngine.Gameplay.LevelResultSystem.LevelProfileData, KestEngine",
              "levelResults": [],
              "ModuleName": "LevelsStatistics"
            },
            {
              "$type": "FernhollowEngine.Gameplay.ExperienceSystem.ExperienceProfileData, KestEngine",
              "levelsExp": null,
              "mainScore": 0,
              "ModuleName": "Experience"
            },
            {
              "$type": "FernhollowEngine.Gameplay.AchievementSystem.AchievementProfileData, KestEngine",
              "collected": [],
              "clicksCompleted": false,
              "collectCandiesCount": 0,
              "collectResourcesCount": 0,
              "improvedCount": 0,
              "repairedCount": 0,
              "removeChainsCount": 0,
              "imaginationCountFromBook": 0,
              "woodCountFromTree": 0,
              "coinsCountFromChest": 0,
              "spendCoinsCount": 0,
              "spendImaginationCount": 0,
              "giveImaginationCount": 0,
              "giveCoinsCount": 0,
              "giveCandiesCount": 0,
              "giveWoodCount": 0,
              "picturesPaintedCount": 0,
              "ModuleName": "Achievements"
            },
            {
              "$type": "FernhollowEngine.Base.Profile.CommonSettings, KestEngine",
              "fullScreen": true,
              "hints": true,
              "systemCursor": false,
              "disableDialogs": false,
              "language": "",
              "ModuleName": "Settings"
            },
            {
              "$type": "FernhollowEngine.Common.UI.MapZoomProfileData, KestEngine",
              "cameraSize": -1000.0,
              "xPos": -1000.0,
              "yPos": -1000.0,
              "zPos": -1000.0,
              "scrollTrainingShowed": false,
              "ModuleName": "MapZoom"
            },
            {
              "$type": "FernhollowEngine.Comics.ComicsProfileData, KestEngine",
              "isTutorialComplete": false,
              "isTrainingOnMapComplite": false,
              "paintCount": 0,
              "unlockedIndexs": [
                0,
                0,
                0
              ],
              "ModuleName": "ComicsProfileData"
            },
            {
              "$type": "FernhollowEngine.Modules.Bonus.Settings.BonusProfileData, KestEngine",
              "isMirelSpeedUp": false,
              "isDorrikSpeedUp": false,
              "isAltairCandy": false,
              "isAltairWoods": false,
              "isAltairCoins": false,
              "isMirelSpeedUpActivate": false,
              "speedUpProdaction": [],
              "isUpgrade": false,
              "expLevel": -1,
              "bonuses": [],
              "obstaclesIds": [],
              "exchangersIds": [],
              "ModuleName": "Bonus"
            }
          ]
        }
        """;

    /// <summary>The main profile of a first run.</summary>
    public const string NewMainProfile = """
        {
          "version": 3,
          "datas": [
            {
              "$type": "QualityMainData, KestEngine",
              "previousQuality": false,
              "ModuleName": "QualityMain"
            },
            {
              "$type": "TrainingMainData, KestEngine",
              "complexityTrainingCompleted": false,
              "ModuleName": "TrainingMain"
            }
          ]
        }
        """;

    /// <summary>
    /// A profile as an older or newer game might leave it: members in another order, members this
    /// game does not know, members and whole modules missing.
    /// </summary>
    public const string ShuffledTesterProfile = """
        {
          "lastPlayed": "yesterday",
          "datas": [
            {
              "$type": "AudioProfileData, KestEngine",
              "ModuleName": "AudioModule",
              "futureSlider": 12,
              "musicVolume": 0.75
            },
            {
              "$type": "FernhollowEngine.Gameplay.LevelResultSystem.LevelProfileData, KestEngine",
              "levelResults": [
                {
                  "stars": 2,
                  "unknownFlag": true,
                  "time": 312,
                  "levelKey": "LVL-01"
                }
              ]
            },
            {
              "$type": "FernhollowEngine.Base.Profile.CommonSettings, KestEngine",
              "language": "Russian",
              "hints": false,
              "extra": { "nested": [1, 2, 3] }
            },
            {
              "$type": "FernhollowEngine.Comics.ComicsProfileData, KestEngine",
              "unlockedIndexs": [2, 1, 0],
              "paintCount": 7
            }
          ],
          "ProfileName": "Tester"
        }
        """;

    /// <summary>A minimal well-formed profile with one module of the given "$type".</summary>
    public static string ProfileWithModule(string typeName) => $$"""
        {
          "ProfileName": "Tester",
          "datas": [
            {
              "$type": "{{typeName}}",
              "ModuleName": "AudioModule"
            }
          ]
        }
        """;

    /// <summary>A well-formed profile whose level result names the given "$type".</summary>
    public static string ProfileWithLevelResultType(string typeName) => $$"""
        {
          "ProfileName": "Tester",
          "datas": [
            {
              "$type": "FernhollowEngine.Gameplay.LevelResultSystem.LevelProfileData, KestEngine",
              "levelResults": [
                {
                  "$type": "{{typeName}}",
                  "levelKey": "LVL-01"
                }
              ]
            }
          ]
        }
        """;
}
