namespace Engine2D;

/// <summary>
/// Small key-value settings kept in one JSON file in the data folder. Written on <see cref="Save"/>
/// (and when the engine stops) through a temporary file, so a crash never leaves half a file.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => Engine.World.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>
    /// Writes the values when they changed. False when they could not be written (a full disk, a
    /// read-only folder): the error is logged, the file on disk stays as it was, and the values stay
    /// in memory to be tried again at the next save.
    /// </summary>
    public static bool Save() => Store.Save();
}
