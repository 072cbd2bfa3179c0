using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Engine2D;

/// <summary>The preferences of one world: its file's values, and their writing through a temporary file.</summary>
internal sealed class PreferenceStore
{
    private readonly object gate = new();
    private Dictionary<string, string> values = new();
    private string? filePath;
    private bool dirty;

    public void Open(string path)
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

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is not null ? v : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(GetString(key, string.Empty), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        lock (gate)
        {
            values[key] = value;
            dirty = true;
        }
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        lock (gate) dirty |= values.Remove(key);
    }

    /// <summary>
    /// Writes the values when they changed. False when they could not be written (a full disk, a
    /// read-only folder): the error is logged, the file on disk stays as it was, and the values stay
    /// in memory to be tried again at the next save.
    /// </summary>
    public bool Save()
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
