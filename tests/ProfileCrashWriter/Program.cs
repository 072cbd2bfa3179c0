using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;

// Usage: ProfileCrashWriter <data folder> save-forever|quit|create-forever
// save-forever: grows the profile "Crash" and saves it again and again until killed, printing
//   "saved N" after each save has reached the disk (N level results, and mainScore = N).
// quit: grows the profile once and quits without saving; the quit must write it.
// create-forever: creates the profiles "P0001", "P0002", ... (numbered on from those there) until
//   killed, printing "created N" once profile N is created and selected.
if (args.Length != 2) return 2;

const string profileName = "Crash";
const int resultsPerSave = 25;

using var host = new HeadlessHost(dataPath: args[0]);
if (args[1] == "create-forever")
{
    for (var n = ProfileManager.GetProfileNames().Count + 1; ; n++)
    {
        ProfileManager.CreateNewProfile($"P{n:0000}");
        Console.WriteLine($"created {n}");
        host.Step();
    }
}

if (!ProfileManager.HasProfile) ProfileManager.CreateNewProfile(profileName);
var levels = ProfileManager.GetProfileData<LevelProfileData>();
var experience = ProfileManager.GetProfileData<ExperienceProfileData>();
Console.WriteLine($"ready {levels.CompleteLevelsCount}");

void Grow(int count)
{
    for (var i = 0; i < count; i++)
    {
        var n = levels.CompleteLevelsCount;
        levels.AddLevelResult(new LevelResult { levelKey = $"LVL-{n:00000}", stars = 1 + n % 3, time = n, bestTime = n, completeCount = 1 });
    }

    experience.mainScore = levels.CompleteLevelsCount;
}

if (args[1] == "quit")
{
    Grow(50000);
    Console.WriteLine($"quitting {levels.CompleteLevelsCount}");
    return 0;
}

while (true)
{
    Grow(resultsPerSave);
    ProfileManager.Save();
    ProfileManager.WaitForPendingWrites();
    Console.WriteLine($"saved {levels.CompleteLevelsCount}");
    host.Step();
}
