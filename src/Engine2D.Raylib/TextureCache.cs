/*
 * Keeps one GPU texture per texture id, so that drawing the same texture again reuses its upload.
 * Get uploads on a miss and otherwise brings the stored copy up to date before returning it. Each
 * entry refers to its source only weakly, so the cache does not keep a texture alive. EndFrame
 * counts frames and now and then unloads the copies whose source is gone; Dispose unloads the
 * rest.
 */
using Raylib_cs;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine2D.RaylibBackend;

/// <summary>
/// GPU copies of the game's textures by id: uploaded on first draw, refreshed when the texture's
/// version or filter changed, and freed some time after the texture itself was collected.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private int framesSinceSweep;

    public RlTexture Get(Texture2D texture)
    {
        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry(new WeakReference<Texture2D>(texture), Upload(texture), texture.Version, texture.Filter);
            ApplyFilter(entry.Gpu, texture.Filter);
            entries[texture.Id] = entry;
            return entry.Gpu;
        }
        if (entry.Version != texture.Version)
        {
            // Overwrites the pixels in place, so the handle stays the same; the pixel array must
            // still have the size and format of the first upload.
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
        }
        if (entry.Filter != texture.Filter)
        {
            ApplyFilter(entry.Gpu, texture.Filter);
            entry.Filter = texture.Filter;
        }
        return entry.Gpu;
    }

    public void EndFrame()
    {
        // Calls 1 to 599 only count; the 600th resets the counter and sweeps.
        if (++framesSinceSweep < SweepEveryFrames) return;
        framesSinceSweep = 0;
        foreach (var (id, entry) in entries)
        {
            // Ids are gathered first, so entries is not changed while it is being walked.
            if (!entry.Owner.TryGetTarget(out _)) dead.Add(id);
        }
        foreach (var id in dead)
        {
            Raylib.UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }
        dead.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        // Emptied so that a second Dispose does not unload the same handles again.
        entries.Clear();
    }

    private static unsafe RlTexture Upload(Texture2D texture)
    {
        // Pinned because the image only borrows this pointer: the collector must not move the
        // array until the upload has read it.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            // Clamped, so bilinear filtering at a sprite's edge does not pull in the opposite edge.
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    /// <summary>
    /// Every filter other than Point becomes bilinear.
    /// </summary>
    private static void ApplyFilter(RlTexture gpu, Engine2D.TextureFilter filter) =>
        Raylib.SetTextureFilter(gpu, filter == Engine2D.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);

    private sealed class Entry(WeakReference<Texture2D> owner, RlTexture gpu, int version, Engine2D.TextureFilter filter)
    {
        public WeakReference<Texture2D> Owner { get; } = owner;
        public RlTexture Gpu { get; } = gpu;
        public int Version { get; set; } = version;
        public Engine2D.TextureFilter Filter { get; set; } = filter;
    }
}
