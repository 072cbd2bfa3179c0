using System.Collections;

namespace Engine2D;

/// <summary>
/// The draw calls of one frame as the headless device saw them, in call order. A plain texture draw
/// (a source rectangle, no clip, no material), which is nearly every draw of a busy world, is kept
/// in a small entry without the rarer fields; every other call is kept whole beside the entries.
/// Read back, either is the <see cref="DrawCommand"/> the call made.
/// </summary>
internal sealed class RecordedFrame : IReadOnlyList<DrawCommand>
{
    private readonly List<DrawCommand> whole = new();
    private Entry[] entries = new Entry[256];
    private int count;

    // How far entries were written: past the count, those of a longer frame still hold its textures until this one ends.
    private int written;

    public int Count => count;

    public DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"The frame has {count} draws, not a draw {index}.");
            ref readonly var e = ref entries[index];
            return e.Whole >= 0 ? whole[e.Whole] : new DrawCommand(DrawKind.Texture, e.Destination, e.Color, e.Texture, e.Source);
        }
    }

    /// <summary>Starts the frame anew.</summary>
    public void Clear()
    {
        written = Math.Max(written, count);
        count = 0;
        whole.Clear();
    }

    public void AddPlain(Texture2D texture, in Rect source, in Quad destination, Color tint)
    {
        ref var e = ref Next();
        e.Destination = destination;
        e.Color = tint;
        e.Source = source;
        e.Texture = texture;
        e.Whole = -1;
    }

    public void Add(in DrawCommand command)
    {
        ref var e = ref Next();
        e = default;
        e.Whole = whole.Count;
        whole.Add(command);
    }

    /// <summary>The frame is complete: entries past it let go of their textures.</summary>
    public void End()
    {
        if (written > count) Array.Clear(entries, count, written - count);
        written = count;
    }

    public IEnumerator<DrawCommand> GetEnumerator()
    {
        for (var i = 0; i < count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ref Entry Next()
    {
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        return ref entries[count++];
    }

    private struct Entry
    {
        public Quad Destination;
        public Color Color;
        public Rect Source;
        public Texture2D? Texture;

        /// <summary>Where the whole command is kept; below zero for a plain texture draw.</summary>
        public int Whole;
    }
}
