using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Start-up work that the game lets run on other cores while the main thread opens the window and
/// loads the first scene: the content reader is warmed up once per process (the first use of the
/// JSON library and the first search of the game's types are slow), and while the returned handle
/// lives, every picture loaded is decoded in the background rather than on its first draw. Off
/// unless started, so tests and tools decode only the pictures they use, when they use them.
/// </summary>
public static class BackgroundLoading
{
    /// <summary>A settings file as the game writes them: nested and typed records, lists, vectors, colours, enums, comments.</summary>
    private const string SampleText =
        """
        {
          // comment
          "$type": "Sample",
          "name": "warm-up", "count": 3, "scale": 1.5, "enabled": true, "mode": "Point",
          "offset": [1, 2], "tint": "#FFFFFFFF",
          "items": [ { "key": "a", "count": 1 }, { "key": "b", "count": 2 } ],
          "extra": { "$type": "Engine2D.BackgroundLoading.SampleItem, Engine2D", "key": "c" }
        }
        """;

    private static int warmedUp;
    private static int sessions;

    internal static bool DecodesPictures => Volatile.Read(ref sessions) > 0;

    /// <summary>Starts the warm-up (the first time) and background decoding until the handle is disposed.</summary>
    public static IDisposable Start()
    {
        Interlocked.Increment(ref sessions);
        // Queued with the caller's execution context, so what the work logs reaches the caller's log.
        if (Interlocked.Exchange(ref warmedUp, 1) == 0) ThreadPool.QueueUserWorkItem(static _ => WarmUp(), null);
        return new Session();
    }

    /// <summary>Decodes the texture's pixels on a pool thread; a draw that comes first decodes them itself.</summary>
    internal static void Decode(Texture2D texture) => ThreadPool.QueueUserWorkItem(static t => _ = t.Pixels, texture, preferLocal: false);

    private sealed class Session : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0) Interlocked.Decrement(ref sessions);
        }
    }

    private static void WarmUp()
    {
        try
        {
            GameTypes.FindAny(string.Empty);
            StartupHooks.Find(StartupMoment.BeforeFirstScene);
            using var reader = new JsonTextReader(new StringReader(SampleText)) { DateParseHandling = DateParseHandling.None };
            var json = (JObject)JToken.ReadFrom(reader, ContentJson.LoadSettings);
            json.Remove("$type");
            new ContentValueReader(new ContentErrors(log: false)).Populate(json, new Sample(), "warm-up");
        }
        catch (Exception e)
        {
            // Only time is lost: the main thread does the same work when it gets there.
            Log.Warning($"Фоновый прогрев загрузки контента не удался: {e.Message}");
        }
    }

    private sealed class Sample
    {
        public string Name = string.Empty;
        public int Count;
        public float Scale;
        public bool Enabled;
        public TextureFilter Mode;
        public Vector2 Offset;
        public Color Tint;
        public List<SampleItem> Items = new();
        public object? Extra;
    }

    private sealed class SampleItem
    {
        public string Key = string.Empty;
        public int Count;
    }
}
