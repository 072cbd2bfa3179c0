namespace Engine2D;

/// <summary>Where scenes come from: content files, or scenes built in code.</summary>
public interface ISceneSource
{
    bool Contains(string key);

    /// <summary>Starts building the scene <paramref name="key"/> into <paramref name="target"/>, which is not yet activated.</summary>
    ISceneBuild Open(string key, Scene target);
}

/// <summary>An incremental scene build, stepped once per frame until complete.</summary>
public interface ISceneBuild
{
    /// <summary>Builds some more; true once everything is built.</summary>
    bool Step();

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}

/// <summary>Scenes built by a method, for engine scenes and tests.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action<Scene>> builders = new();

    public void Add(string key, Action<Scene> build) => builders[key] = build;

    public bool Contains(string key) => builders.ContainsKey(key);

    public ISceneBuild Open(string key, Scene target) => new Build(builders[key], target);

    private sealed class Build(Action<Scene> build, Scene target) : ISceneBuild
    {
        public float Progress { get; private set; }

        public bool Step()
        {
            if (Progress >= 1) return true;
            build(target);
            Progress = 1;
            return true;
        }
    }
}
