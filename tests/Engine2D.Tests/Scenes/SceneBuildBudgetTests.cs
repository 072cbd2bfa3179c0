namespace Engine2D.Tests.Scenes;

public class SceneBuildBudgetTests
{
    /// <summary>A scene built in <paramref name="steps"/> steps of one object each, each taking <paramref name="secondsPerStep"/> on the backend's clock.</summary>
    private sealed class TimedSource(HeadlessBackend backend, int steps, double secondsPerStep) : ISceneSource
    {
        public List<int> FramesStepped { get; } = new();

        public bool Contains(string key) => key == "Timed";

        public ISceneBuild Open(string key, Scene target) => new Build(backend, steps, secondsPerStep, FramesStepped);

        private sealed class Build(HeadlessBackend backend, int steps, double secondsPerStep, List<int> framesStepped) : ISceneBuild
        {
            private int done;

            public float Progress => done / (float)steps;

            public bool Step()
            {
                backend.Now += secondsPerStep;
                new GameObject($"Part {done}");
                framesStepped.Add(Time.FrameCount);
                return ++done == steps;
            }
        }
    }

    [Theory]
    [InlineData(0.003, 10, 4)]  // three steps a frame: the third is the one that runs past the budget
    [InlineData(0.02, 3, 3)]    // a step longer than the whole budget still runs, once a frame
    [InlineData(0.0, 50, 1)]    // steps that take no time, as on the headless clock, all run in one frame
    public void A_build_is_stepped_each_frame_until_the_budget_on_the_backend_clock_is_spent(double secondsPerStep, int steps, int frames)
    {
        using var host = new HeadlessHost();
        var source = new TimedSource(host.Backend, steps, secondsPerStep);
        SceneManager.AddSource(source);

        var op = SceneManager.LoadSceneAsync("Timed");
        host.RunUntil("the timed scene to load", () => op.IsDone, maxSeconds: 5);

        Assert.Equal(frames, source.FramesStepped.Distinct().Count());
        Assert.Equal(steps, source.FramesStepped.Count);
        Assert.Equal(steps, op.Scene!.RootCount);
    }
}
