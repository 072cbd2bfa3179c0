using FernhollowEngine.Common.Profile;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>
/// Stands in for the disk under the save files while it lives. Files whose path starts with
/// <see cref="Under"/> share <c>freeBytes</c>: past them a write fails as a full disk does, keeping
/// what it wrote so far; a read-only disk refuses to open them at all. Every other file is written
/// as usual. <see cref="Opening"/> sees each path before it opens.
/// </summary>
internal sealed class FailingDisk : IDisposable
{
    private readonly Func<string, FileStream> real = ProfileFileWriter.CreateFile;
    private readonly object gate = new();
    private readonly bool readOnly;
    private long free;

    private FailingDisk(string under, long freeBytes, bool readOnly)
    {
        Under = under;
        free = freeBytes;
        this.readOnly = readOnly;
        ProfileFileWriter.CreateFile = Create;
    }

    public string Under { get; }

    public Action<string>? Opening { get; set; }

    public static FailingDisk Full(string under, long freeBytes) => new(under, freeBytes, readOnly: false);

    public static FailingDisk ReadOnly(string under) => new(under, 0, readOnly: true);

    /// <summary>A disk with room to spare, to watch the writes through <see cref="Opening"/>.</summary>
    public static FailingDisk Roomy() => new(string.Empty, long.MaxValue, readOnly: false);

    public void Dispose() => ProfileFileWriter.CreateFile = real;

    private FileStream Create(string path)
    {
        Opening?.Invoke(path);
        if (!path.StartsWith(Under, StringComparison.Ordinal)) return real(path);
        if (readOnly) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        return new FillingStream(this, path);
    }

    /// <summary>How many of <paramref name="wanted"/> bytes fit; the rest is refused.</summary>
    private int Take(int wanted)
    {
        lock (gate)
        {
            var taken = (int)Math.Min(wanted, free);
            free -= taken;
            return taken;
        }
    }

    private sealed class FillingStream(FailingDisk disk, string path) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            var taken = disk.Take(count);
            base.Write(buffer, offset, taken);
            if (taken < count) throw new IOException("No space left on device");
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}
