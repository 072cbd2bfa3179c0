using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Reads a clip file for the game and the content check alike. The clip is named after its file
/// ("walk_s" for "animation/villager/walk_s.clip.json"); its frames are pictures by content path, or
/// the cells of one picture cut as a sheet. Every fault is reported at its line; a clip with a fault in
/// its frames or frame rate is not made, an event that is wrong is left out.
/// </summary>
internal static class AnimationClipFile
{
    private sealed class ClipData
    {
        public int Format { get; set; }
        public float FrameRate { get; set; } = 12f;
        public bool Loop { get; set; } = true;
        public List<Sprite?>? Frames { get; set; }
        public SheetData? Sheet { get; set; }
        public List<EventData?> Events { get; set; } = [];
    }

    private sealed class SheetData
    {
        public Sprite? Picture { get; set; }
        public int Columns { get; set; } = 1;
        public int Rows { get; set; } = 1;
        public int? Count { get; set; }
    }

    private sealed class EventData
    {
        public int Frame { get; set; }
        public string? Method { get; set; }
        public object? Argument { get; set; }
    }

    /// <summary>
    /// The clip of the file at <paramref name="fullPath"/>, with its faults reported under <paramref name="display"/>;
    /// given <paramref name="callable"/> (by name, the parameter types of the methods events may call),
    /// an event that no method fits is a fault too.
    /// </summary>
    public static AnimationClip? Read(string fullPath, string display, ContentErrors errors, ILookup<string, Type?>? callable = null)
    {
        var (data, json) = AnimationFile.Read<ClipData>(fullPath, display, errors);
        if (data is null) return null;
        var frames = Frames(data, json, display, errors);
        if (!(data.FrameRate > 0f) || float.IsInfinity(data.FrameRate))
        {
            errors.Add(display, AnimationFile.Written(json, "frameRate"), $"\"frameRate\" must be above 0, not {data.FrameRate}");
            return null;
        }
        if (frames is null) return null;
        var events = new List<AnimationEvent>();
        for (var i = 0; i < data.Events.Count; i++)
        {
            var at = AnimationFile.Written(json, "events", i);
            if (Event(data.Events[i], frames.Count, at, display, errors) is not { } e) continue;
            events.Add(e);
            if (callable is not null) CheckCalled(e, callable[e.Method], at, display, errors);
        }
        var name = Path.GetFileName(display)[..^AnimationAssets.ClipSuffix.Length];
        return new AnimationClip(name, frames, data.FrameRate, data.Loop, events);
    }

    private static List<Sprite>? Frames(ClipData data, JObject? json, string display, ContentErrors errors)
    {
        var (frames, sheet) = (AnimationFile.Written(json, "frames"), AnimationFile.Written(json, "sheet"));
        if ((frames == json) == (sheet == json))
        {
            errors.Add(display, json, "a clip names its pictures in \"frames\" or cuts them from a \"sheet\", one of the two");
            return null;
        }
        // A value that did not read, or a missing picture, is already reported where it is written.
        if (sheet != json) return data.Sheet is { } cut ? Cut(cut, sheet, display, errors) : null;
        if (data.Frames is null || data.Frames.Contains(null)) return null;
        if (data.Frames.Count != 0) return data.Frames!;
        errors.Add(display, frames, "a clip needs at least one frame");
        return null;
    }

    /// <summary>The cells of the picture, left to right and top to bottom, each with the picture's pivot and pixels per unit.</summary>
    private static List<Sprite>? Cut(SheetData sheet, JToken? at, string display, ContentErrors errors)
    {
        if (sheet.Picture is not { } picture)
        {
            if (AnimationFile.Written(at, "picture") == at) errors.Add(display, at, "a sheet names its \"picture\"");
            return null;
        }
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        var count = sheet.Count ?? sheet.Columns * sheet.Rows;
        if (sheet.Columns < 1 || sheet.Rows < 1 || width % sheet.Columns != 0 || height % sheet.Rows != 0)
        {
            errors.Add(display, at, $"a {width}x{height} picture does not cut into {sheet.Columns} columns and {sheet.Rows} rows of whole pixels");
            return null;
        }
        if (count < 1 || count > sheet.Columns * sheet.Rows)
        {
            errors.Add(display, AnimationFile.Written(at, "count"), $"\"count\" must be from 1 to {sheet.Columns * sheet.Rows}, not {count}");
            return null;
        }
        var (cellWidth, cellHeight) = (width / sheet.Columns, height / sheet.Rows);
        return Enumerable.Range(0, count)
            .Select(i => Sprite.Create(picture.Texture, new Rect(i % sheet.Columns * cellWidth, i / sheet.Columns * cellHeight, cellWidth, cellHeight),
                picture.Pivot, picture.PixelsPerUnit, $"{picture.Name}_{i}"))
            .ToList();
    }

    private static void CheckCalled(AnimationEvent e, IEnumerable<Type?> parameters, Newtonsoft.Json.Linq.JToken? at, string display, ContentErrors errors)
    {
        var found = parameters.ToList();
        if (found.Count == 0)
            errors.Add(display, AnimationFile.Written(at, "method"), $"the event calls \"{e.Method}\", which no component of the game has as a public [SceneCallable] method");
        else if (!found.Exists(p => p is null || AnimationEventCalls.Convert(e.Argument, p, out _)))
            errors.Add(display, AnimationFile.Written(at, "argument"), $"the argument {e.Argument ?? "null"} of \"{e.Method}\" fits no method of that name ({string.Join(", ", found.Select(p => p!.Name))})");
    }

    private static AnimationEvent? Event(EventData? written, int frameCount, JToken? at, string display, ContentErrors errors)
    {
        if (written is null) return null;
        if (string.IsNullOrEmpty(written.Method))
        {
            errors.Add(display, at, "an event names the \"method\" it calls");
            return null;
        }
        if (written.Frame < 0 || written.Frame >= frameCount)
        {
            errors.Add(display, AnimationFile.Written(at, "frame"), $"the event \"{written.Method}\" is at frame {written.Frame}; the clip has frames 0 to {frameCount - 1}");
            return null;
        }
        if (written.Argument is JToken)
        {
            errors.Add(display, AnimationFile.Written(at, "argument"), $"the argument of \"{written.Method}\" must be a text, a number or true/false");
            return null;
        }
        return new AnimationEvent(written.Frame, written.Method, written.Argument);
    }
}
