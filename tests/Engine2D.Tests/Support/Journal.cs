namespace Engine2D.Tests.Support;

/// <summary>One notification seen by a probe: who got it, what it was, and in which frame.</summary>
public sealed record Note(string Who, string What, int Frame)
{
    public override string ToString() => $"{Who}.{What}@{Frame}";
}

/// <summary>
/// What the probes saw, in order. Each test starts its own with <see cref="Begin"/>; it is the
/// journal of the test's execution context, so tests running side by side keep theirs apart.
/// </summary>
public static class Journal
{
    private static readonly AsyncLocal<List<Note>?> notes = new();

    public static List<Note> Begin() => notes.Value = new List<Note>();

    public static void Write(string who, string what) => notes.Value?.Add(new Note(who, what, Time.FrameCount));

    /// <summary>"Who.What" lines, per-frame notifications left out unless asked for.</summary>
    public static List<string> Lines(this List<Note> journal, bool withTicks = false) =>
        journal.Where(n => withTicks || n.What is not ("Update" or "LateUpdate")).Select(n => $"{n.Who}.{n.What}").ToList();

    public static List<Note> Of(this List<Note> journal, string who) => journal.Where(n => n.Who == who).ToList();

    public static int FrameOf(this List<Note> journal, string who, string what) =>
        journal.First(n => n.Who == who && n.What == what).Frame;
}
