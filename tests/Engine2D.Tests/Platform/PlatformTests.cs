/*
 * Checks the services around the game loop through a headless host: stored preferences, random
 * numbers, work posted to the main thread, timeouts and the data folder. A restart is played by
 * disposing one host and creating another on the same folder. `Preferences`, `RandomSource`,
 * `MainThread` and `Time` are reached through static members, so the tests use them while a host
 * is alive. `FromUnit` is the exception, called with no host at all.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine2D.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "fernhollow-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Some tests never create the folder, and deleting a missing one would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void Preferences_are_kept_in_the_data_folder_across_a_restart()
    {
        // The block ends the first host before the second starts, so the values below have to come
        // from the file.
        using (var first = new HeadlessHost(dataPath: dataFolder))
        {
            Preferences.SetString("name", "Ада");
            Preferences.SetInt("level", 7);
            Preferences.SetFloat("volume", 0.35f);
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
        }
        Assert.True(File.Exists(Path.Combine(dataFolder, "preferences.json")));

        using var second = new HeadlessHost(dataPath: dataFolder);

        Assert.Equal("Ада", Preferences.GetString("name"));
        Assert.Equal(7, Preferences.GetInt("level"));
        Assert.Equal(0.35f, Preferences.GetFloat("volume"));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Equal(-1, Preferences.GetInt("missing", -1));
    }

    /// <summary>
    /// The rows are JSON that breaks off, valid JSON of the wrong kind (a list instead of named
    /// values), and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0001\u0002garbage")]
    public void A_corrupt_preferences_file_is_logged_and_ignored(string contents)
    {
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, "preferences.json");
        File.WriteAllText(file, contents);

        using (var host = new HeadlessHost(dataPath: dataFolder))
        {
            Assert.Contains(host.LogCapture.Warnings, m => m.Contains(file));
            Assert.False(Preferences.HasKey("name"));
            Preferences.SetInt("level", 2);
        }

        // A restart without warnings shows that saving replaced the broken file with a readable
        // one.
        using var restarted = new HeadlessHost(dataPath: dataFolder);
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Empty(restarted.LogCapture.Warnings);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws_and_another_seed_does_not()
    {
        static List<float> Draws(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            // Int and float draws alternate, so both kinds must repeat from the seed. `ToList`
            // makes the draws at once, while the host is still alive; a lazy sequence would run
            // after it is disposed.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? RandomSource.Range(0, 1000) : RandomSource.Range(-5f, 5f)).ToList();
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(4, 5)]
    public void An_int_range_includes_min_and_excludes_max(int min, int max)
    {
        using var host = new HeadlessHost();

        // With at most four possible values, 500 draws practically cannot miss one. Comparing
        // whole sets then checks both sides: for (-2, 2) exactly -2, -1, 0 and 1 must appear.
        var seen = Enumerable.Range(0, 500).Select(_ => RandomSource.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void An_empty_or_reversed_int_range_gives_min()
    {
        using var host = new HeadlessHost();

        Assert.Equal(5, RandomSource.Range(5, 5));
        // A reversed range is not swapped: the first argument is returned, not the smaller one.
        Assert.Equal(5, RandomSource.Range(5, 2));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1.3f, 2.9f)]
    [InlineData(-0.7f, -0.1f)]
    [InlineData(5f, 2f)]
    [InlineData(100.1f, 100.7f)]
    public void A_float_range_reaches_both_ends_and_never_leaves_them(float min, float max)
    {
        // The lowest and highest draws the generator can give: 0 and the largest double below 1.
        Assert.Equal(min, RandomSource.FromUnit(0.0, min, max));
        Assert.Equal(max, RandomSource.FromUnit(Math.BitDecrement(1.0), min, max));
        // The row (5, 2) is reversed: it starts at 5 and falls to 2, so the bounds are sorted for
        // the range check.
        var (lo, hi) = (Math.Min(min, max), Math.Max(min, max));
        // An even sweep from 0 to 0.999, then 100 values within 1e-7 of 1. There, rounding to
        // float could carry a result past the end of the range.
        var units = Enumerable.Range(0, 1000).Select(i => i / 1000.0).Concat(Enumerable.Range(1, 100).Select(k => 1.0 - k * 1e-9));
        Assert.All(units, u => Assert.InRange(RandomSource.FromUnit(u, min, max), lo, hi));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame_in_order()
    {
        using var host = new HeadlessHost();
        var ran = new List<(int item, int thread, int frame)>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                // A lambda captures the loop variable itself, not its value. Without this copy the
                // posted actions would share one `i` and record 5.
                var item = i;
                MainThread.Post(() => ran.Add((item, Environment.CurrentManagedThreadId, Time.FrameCount)));
            }
        });
        worker.Start();
        worker.Join();
        // The worker has finished posting by now, so an empty list shows that posting only queues
        // the work.
        Assert.Empty(ran);

        host.Step();

        Assert.Equal([0, 1, 2, 3, 4], ran.Select(r => r.item));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.thread));
        Assert.All(ran, r => Assert.Equal(Time.FrameCount, r.frame));
    }

    [Fact]
    public void RunUntil_says_what_it_waited_for_and_how_long_in_simulated_time()
    {
        using var host = new HeadlessHost();

        // The condition is never true, so only the limit of 2 simulated seconds can end the wait.
        var failure = Assert.Throws<TimeoutException>(() => host.RunUntil("the well to fill", () => false, maxSeconds: 2f));

        Assert.Contains("the well to fill", failure.Message);
        // Accepts a point or a comma, as the message may follow the machine's culture. The comma
        // is turned into a point before parsing.
        var waited = Regex.Match(failure.Message, @"(\d+(?:[.,]\d+)?) s of simulated time");
        Assert.True(waited.Success, failure.Message);
        Assert.Equal(2.0, double.Parse(waited.Groups[1].Value.Replace(',', '.'), CultureInfo.InvariantCulture), 0.02);
        Assert.Equal(2.0, host.SimulatedSeconds, 0.02);
    }

    [Fact]
    public void Each_host_gets_its_own_temporary_data_folder_and_removes_it_on_dispose()
    {
        string firstPath;
        using (var first = new HeadlessHost())
        {
            firstPath = first.DataPath;
            Assert.True(Directory.Exists(firstPath));
            Assert.StartsWith(Path.GetTempPath(), firstPath);
            // Leaves a value behind that the second host must not see.
            Preferences.SetInt("level", 3);
        }
        Assert.False(Directory.Exists(firstPath));

        using var second = new HeadlessHost();
        Assert.NotEqual(firstPath, second.DataPath);
        Assert.False(Preferences.HasKey("level"));
    }

    [Fact]
    public void A_data_folder_given_to_the_host_is_left_in_place()
    {
        using (new HeadlessHost(dataPath: dataFolder))
        {
            Assert.Equal(dataFolder, Application.PersistentDataPath);
        }

        // The host was given a folder that did not exist, and it must be there after the host is
        // gone. Removing it is left to this class's `Dispose`.
        Assert.True(Directory.Exists(dataFolder));
    }
}
