namespace Engine2D;

/// <summary>A problem in a content file, at a line when one is known (0 otherwise).</summary>
public readonly record struct ContentError(string Path, int Line, string Message)
{
    public override string ToString() => $"{Path}:{Line}: error: {Message}";
}

/// <summary>Collects content problems; at run time each is also logged, so the game goes on with a clear message.</summary>
public sealed class ContentErrors
{
    private readonly List<ContentError> items = new();
    private readonly bool log;

    public ContentErrors(bool log)
    {
        this.log = log;
    }

    public IReadOnlyList<ContentError> Items => items;

    public void Add(string path, Newtonsoft.Json.IJsonLineInfo? at, string message) =>
        Add(path, at is not null && at.HasLineInfo() ? at.LineNumber : 0, message);

    /// <summary>Adds a problem at a 1-based line, or 0 when the place is not a line (a picture, a whole check).</summary>
    public void Add(string path, int line, string message)
    {
        var error = new ContentError(path, line, message);
        items.Add(error);
        if (log) Engine2D.Log.Error(error.ToString());
    }
}
