/// <summary>Event ids of interface clicks and sound cues, level flow, scenes, tutorial, map and collectibles. Scene bridges also name these members by text.</summary>
public static class EventTypes
{
    // 0x1: Interface clicks and sound cues; indexes 028 and 058 are not used.
    public const int ButtonClick = 0x1001;
    /// <summary>
    /// EventTypeNames finds these members by exact, case-sensitive name, so after a rename TryGetId
    /// returns false for any text that still holds the old one.
    /// </summary>
    public const int ButtonBackClick = 0x1002;
    public const int UpgradeClick = 0x1003;
    public const int ErrorClick = 0x1004;
    public const int ConfirmRadialClick = 0x1005;
    public const int CloseClick = 0x1006;
    public const int CutsceneIconClick = 0x1007;
    public const int SwitchClick = 0x1008;
    public const int UpgradeRadialClick = 0x1009;
    /// <summary>
    /// The index goes from 009 to 010 because the letters A to F are not used: this is (0x1
    /// &lt;&lt; 12) | 0x010, or 4112 in decimal, not 4106.
    /// </summary>
    public const int ObjectChosen = 0x1010;
    public const int MinimapButtonClick = 0x1011;
    public const int MagicRenewal = 0x1012;
    public const int MagicSelected = 0x1013;
    public const int DisableHintsButtonClicked = 0x1014;
    public const int MinimapLastPiece = 0x1015;
    public const int UpdateResolution = 0x1016;
    public const int UpdateCharacters = 0x1017;
    public const int ReachBaseBonusCharacter = 0x1018;
    public const int MinimapButtonBuildupClick = 0x1019;
    public const int CenterOnMinimap = 0x1020;
    public const int SpeedDownIconOn = 0x1021;
    /// <summary>
    /// On and off are two ids, not one id with a flag, so code that follows the state has to listen
    /// to both.
    /// </summary>
    public const int SpeedDownIconOff = 0x1022;
    public const int ShowComplexityTraining = 0x1023;
    public const int CloseComplexityTraining = 0x1024;
    public const int DisableSceneObjectsWithName = 0x1025;
    public const int ButtonNextClick = 0x1026;
    public const int OnTeleportEnter = 0x1027;
    public const int PauseMusicDelay = 0x1029;
    /// <summary>
    /// EM.StartListening does not look for duplicates: a handler registered twice on an id runs
    /// twice per raise, and one StopListening removes both registrations.
    /// </summary>
    public const int UnpauseMusicDelay = 0x1030;
    public const int CancelMusicDelay = 0x1031;
    public const int StopMenuAmbience = 0x1032;
    public const int PlayStarSound = 0x1033;
    public const int ButtonHover = 0x1034;
    public const int BaseSoundIndication = 0x1035;
    public const int UpdatePuzzleBar = 0x1036;
    public const int UpdatePuzzleBarFromPiece = 0x1037;
    /// <summary>
    /// The Trigger overload picks the channel, not the value: Trigger(id, null) still goes to
    /// Action&lt;object?&gt; listeners, and plain Action listeners hear only Trigger(id).
    /// </summary>
    public const int AudioTriggerPlaySound = 0x1038;
    public const int AudioTriggerPlaySpecialSoundLoop = 0x1039;
    public const int AudioTriggerPlaySpecialSoundNoLoop = 0x1040;
    public const int AudioTriggerStopSpecialSoundLoop = 0x1041;
    public const int PlayAmbience = 0x1042;
    public const int StopAmbience = 0x1043;
    public const int PauseSpecialSounds = 0x1044;
    public const int ClickNextDialogue = 0x1045;
    public const int AchievementMenuPlaySound = 0x1046;
    public const int ErrorObjectClick = 0x1047;
    public const int ConstructionEndUsingSound = 0x1048;
    public const int ConstructionDestroyConfirmSound = 0x1049;
    public const int ExchangeProcessingDone = 0x1050;
    public const int ExchangeWithChoiceConfirm = 0x1051;
    public const int ExchangeWithChoiceRechargeDone = 0x1052;
    public const int ExchangeWithChoiceUpgrade = 0x1053;
    public const int GenerateObjectDone = 0x1054;
    public const int OnActionApprovedSoundResourceType = 0x1055;
    public const int OnActionApprovedSound = 0x1056;
    public const int OnStartUsingSound = 0x1057;
    public const int OnEndUsingSound = 0x1059;
    public const int OnEndUsingSoundMagic = 0x1060;
    public const int StopSound = 0x1061;
    public const int OnQuestCompleteSound = 0x1062;
    public const int UpgradeOnActionApprovedSound = 0x1063;
    public const int UpgradeOnEndUsingBuilding = 0x1064;
    public const int OpenWinDialogMusic = 0x1065;
    public const int OpenWinDialogFireworks = 0x1066;
    public const int ConfirmMenuClick = 0x1067;
    public const int OnBeforeProcessTimeoutUpgrade = 0x1068;
    public const int OnAfterProcessTimeoutUpgrade = 0x1069;
    public const int OnStartProcessTimeoutUpgrade = 0x1070;
    public const int OnStopProcessTimeoutUpgrade = 0x1071;
    public const int OnPauseProcessTimeoutUpgrade = 0x1072;
    public const int OnUnPauseProcessTimeoutUpgrade = 0x1073;
    public const int PauseSounds = 0x1074;
    public const int UnPauseSounds = 0x1075;
    public const int DisableBonusWorkerOnSecondPart = 0x1076;
    /// <summary>
    /// A separate key from AppFocusOn (0x12007), so raising one does not reach the listeners of the
    /// other.
    /// </summary>
    public const int AppFocusOnMusic = 0x1077;
    public const int CustomApproach = 0x1078;
    /// <summary>
    /// Last index of this group here; the next one in this notation is 0x1080, not 0x107A. Even
    /// index 999 fits the 12 index bits, as 0x999 is below 0xFFF, so it cannot spill into the
    /// group.
    /// </summary>
    public const int EndlessActivation = 0x1079;

    // 0x10: Language switch and one sound cue.
    public const int LanguageChanged = 0x10001;
    // Off the index run of its group; only the constant is ever shared, so it stays as it is.
    public const int OnStartUsingSoundMainObject = 0x10578;

    // 0x3: Level flow.
    // Same id as LoseEventTypes.Lose: this one travels on the one-value channel, Lose on the plain one.
    public const int LevelLoaded = 0x3001;
    public const int StartLevel = 0x3002;
    public const int EndLevel = 0x3003;
    public const int LevelUnloaded = 0x3004;
    public const int UpdateSelection = 0x3005;
    public const int OpenWinDialog = 0x3006;
    /// <summary>
    /// The step from 0x3006 leaves 007 and 008 without a member in this class. Other classes also
    /// hold ids of group 0x3, as LoseEventTypes does, so look there too before taking a number.
    /// </summary>
    public const int ScoreChanged = 0x3009;
    public const int EnableDebug = 0x3010;
    public const int GameModeChanged = 0x3011;
    public const int LevelClosedFromDialog = 0x3012;
    public const int LevelRestart = 0x3013;
    public const int LevelUnloadedTaskView = 0x3014;

    // 0x8: Dialogues.
    public const int StartDialogSay = 0x8001;
    public const int DialogsVisibilityChanged = 0x8002;
    /// <summary>
    /// Differs from DialogsVisibilityChanged by index only, yet the bus keeps a separate listener
    /// list for each id, so subscribing to one does not cover the other.
    /// </summary>
    public const int DialogsVisibilityUpdate = 0x8003;

    // 0x12: Application, scenes, profiles, worker queue.
    public const int ActionQueueUpdate = 0x12003;
    /// <summary>
    /// The last three hex digits are the index and the rest is the group: (0x12 &lt;&lt; 12) |
    /// 0x004 = 0x12004. Dropping a zero would give 0x1204, which is group 0x1, index 204.
    /// </summary>
    public const int SceneLoaded = 0x12004;
    public const int LastProfileDeleted = 0x12005;
    public const int AppFocusOff = 0x12006;
    public const int AppFocusOn = 0x12007;
    public const int EventObjectTrigger = 0x12008;
    /// <summary>
    /// Independent of EventObjectTrigger (0x12008): a handler meant for both has to be registered
    /// under each id.
    /// </summary>
    public const int EventObjectTrigger2 = 0x12009;

    // 0x13: Statistics.
    public const int AnalyticsUpdate = 0x13001;

    // 0x15: Tutorial.
    public const int BeforeTraining = 0x15001;
    public const int AfterSlideTraining = 0x15002;
    public const int CloseTraining = 0x15003;
    public const int TrainingVisibilityChanged = 0x15004;
    public const int TrainingVisibilityUpdate = 0x15005;
    public const int DisableHintsButton = 0x15006;

    // 0x16: Map and tutorial.
    public const int QuitTutorial = 0x16001;
    public const int StartLevelDialogClose = 0x16002;
    public const int RefreshMapButton = 0x16003;

    // 0x17: Progression and collectibles.
    public const int RecieveExperience = 0x17001;
    public const int ComicsPieceCollected = 0x17002;
    public const int PuzzleCollected = 0x17003;
    public const int PuzzleHint = 0x17004;
    public const int OnComicsChanged = 0x17005;
    /// <summary>
    /// The bus stores no past raises, so a listener that registers after this one was raised hears
    /// only later raises.
    /// </summary>
    public const int StillObjectInitialized = 0x17006;
    public const int CharacterInitialized = 0x17007;
    public const int OnAdditionalSaved = 0x17008;
    public const int AchievementReceived = 0x17009;
    /// <summary>
    /// EventTypeNames is keyed by name, so two members may share this value and both resolve to
    /// 0x17010. A switch cannot list both names as case labels, since equal constants do not
    /// compile there.
    /// </summary>
    public const int PuzzleCollectedEntirePiece = 0x17010;
    // Same id as PuzzleCollectedEntirePiece: the two names are one event.
    public const int PuzzleSave = 0x17010;

    // 0x44: World refresh after stock or debuff changes.
    public const int UpdateConstruction = 0x44001;
    /// <summary>
    /// Must stay different from 0x44001: EM tells events apart by number alone, so equal ids would
    /// merge their listeners on each channel.
    /// </summary>
    public const int UpdateBaseAfterDebuff = 0x44002;

    // 0x45: World map scene.
    public const int OnMapSceneLoaded = 0x45001;
}
