using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Engine2D;

/// <summary>
/// Small key-value settings kept in one JSON file in the data folder. Written on <see cref="Save"/>
/// (and when the engine stops) through a temporary file, so a crash never leaves half a file.
/// </summary>
public static class Preferences
{
    private static readonly object gate = new();
    private static Dictionary<string, string> values = new();
    private static string? filePath;
    private static bool dirty;

    internal static void Open(string path)
    {
        lock (gate)
        {
            filePath = path;
            values = new Dictionary<string, string>();
            dirty = false;
            if (!File.Exists(path)) return;
            try
            {
                values = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                // Read as empty: callers see every key missing, and the next save writes a whole file.
                values = new Dictionary<string, string>();
                Log.Warning($"Preferences file '{path}' is unreadable and was ignored: {e.Message}");
            }

            // A hand-edited null is no value: the key reads as missing.
            foreach (var key in values.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList()) values.Remove(key);
        }
    }

    public static bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is not null ? v : defaultValue;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(GetString(key, string.Empty), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static void SetString(string key, string value)
    {
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        lock (gate) dirty |= values.Remove(key);
    }

    /// <summary>
    /// Writes the values when they changed. False when they could not be written (a full disk, a
    /// read-only folder): the error is logged, the file on disk stays as it was, and the values stay
    /// in memory to be tried again at the next save.
    /// </summary>
    public static bool Save()
    {
        lock (gate)
        {
            if (!dirty || filePath is null) return true;
            var temp = filePath + ".tmp";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values, Formatting.Indented)));
                    // On disk before the rename, so a power cut cannot leave the file empty.
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temp, filePath, overwrite: true);
                dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences could not be saved to '{filePath}': {e.Message}");
                DeleteLeftover(temp);
                return false;
            }
        }
    }

    private static void DeleteLeftover(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Overwritten by the next save and never read.
        }
    }
}
