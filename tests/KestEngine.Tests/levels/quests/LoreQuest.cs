using FernhollowEngine.Gameplay.QuestSystem;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>A kind of quest the game has no row template for.</summary>
public sealed class LoreQuest : Quest;
