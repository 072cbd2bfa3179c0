/*
 * Drives the level to its win by raising the all-goals-complete event directly instead of playing
 * the goals out. The constructor adds a profile to the running game and records two events, and
 * the test then checks those, the dialog, the result held in the profile and the file written from
 * it.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.LevelResultSystem.UI;
using FernhollowEngine.Gameplay.QuestSystem;

namespace Fernhollow.Tests;

/// <summary>The shipped sandbox level's end: its goals met, its workers' finish, the win dialog and the stored result.</summary>
public sealed class SandboxWinTests : IDisposable
{
    private const string Level = "LVL_G-0";

    private readonly HeadlessHost host = ShippedGame.BootLevel(Level);
    private readonly List<string> heard = new();

    public SandboxWinTests()
    {
        ProfileManager.CreateNewProfile("Tester");
        EM.StartListening(LevelResultEventTypes.LevelResult, _ => heard.Add("result"));
        EM.StartListening(CharacterEventTypes.CharactersFinished, () => heard.Add("finished"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Meeting_every_goal_once_or_twice_records_one_result_and_opens_one_win_dialog()
    {
        var win = UIManager.GetController<WinDialog>()!;
        // Play time that the stored result must show, hence the range of 19 to 21 below.
        host.RunSeconds(20f);

        EM.Trigger(QuestEventTypes.AllQuestComplete);
        // Raised a second time to show that a repeat adds no further result, finish or dialog.
        EM.Trigger(QuestEventTypes.AllQuestComplete);
        host.RunUntil("the win dialog", () => win.IsShown, maxSeconds: 5);
        host.RunSeconds(2f);

        // Sorted before comparing, so the order of arrival is not checked, but a duplicate would
        // fail.
        Assert.Equal(["finished", "result"], heard.Order());
        Assert.Equal(1, UIManager.CountActiveDialogs);
        var stored = ProfileManager.GetProfileData<LevelProfileData>().GetLevelResult(Level);
        Assert.NotNull(stored);
        Assert.InRange(stored.time, 19, 21);
        // Profile writes finish in the background, so reading the file without this wait could
        // find it missing or incomplete.
        ProfileManager.WaitForPendingWrites();
        Assert.Contains("\"LVL_G-0\"", File.ReadAllText(Path.Combine(host.DataPath, "PROFILES", "Tester.profile")), StringComparison.Ordinal);
        Assert.Empty(host.LogCapture.Errors);
    }
}
