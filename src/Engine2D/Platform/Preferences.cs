using System.Globalization;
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
            catch (Exception e) when (e is JsonException or IOException)
            {
                Log.Warning($"Preferences file '{path}' is unreadable and was ignored: {e.Message}");
            }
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

    public static void Save()
    {
        lock (gate)
        {
            if (!dirty || filePath is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                var temp = filePath + ".tmp";
                File.WriteAllText(temp, JsonConvert.SerializeObject(values, Formatting.Indented));
                File.Move(temp, filePath, overwrite: true);
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences could not be saved to '{filePath}': {e.Message}");
            }
        }
    }
}
