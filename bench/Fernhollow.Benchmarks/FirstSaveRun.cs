using System.Diagnostics;
using System.Globalization;
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The first <see cref="ProfileManager.Save"/> of a run, which BenchmarkDotNet cannot time since it
/// warms every call up: boots the headless host, gets the finished player's profile, times the
/// save's hold on the calling thread and prints it in milliseconds. One save per process; the
/// script tools/first-save-bench.sh runs many.
/// <list type="bullet">
/// <item><c>first-save</c>: a new player, whose profile is created and filled in this run.</item>
/// <item><c>first-save DATA</c>: a returning player, whose profile this run loads from the data
/// folder DATA; when DATA has none yet, it is created as for a new player.</item>
/// </list>
/// </summary>
internal static class FirstSaveRun
{
    public const string Mode = "first-save";

    private const string ProfileName = "Bench";

    public static int Run(string? dataPath)
    {
        using var host = new HeadlessHost(dataPath: dataPath, ownsProcess: true);
        if (ProfileManager.SelectedProfileName != ProfileName) FinishedPlayerProfile.Create(ProfileName);
        // A returning player's save follows some change; a new player's profile changed while filled.
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore++;

        var clock = Stopwatch.StartNew();
        ProfileManager.Save();
        var held = clock.Elapsed;

        ProfileManager.WaitForPendingWrites();
        Console.WriteLine(held.TotalMilliseconds.ToString("0.000", CultureInfo.InvariantCulture));
        return ProfileManager.HasSaveFailed ? 1 : 0;
    }
}
