using Newtonsoft.Json;

namespace Engine2D;

/// <summary>
/// The window's mode and its size outside full screen. The last one applied is kept in the data
/// folder, so the next run opens the window straight in that mode, without a switch (and its
/// black flash) once the player's settings apply. A first run opens full screen, as the settings
/// of a new player ask.
/// </summary>
public sealed record WindowPlacement(bool FullScreen, int Width, int Height)
{
    public const string FileName = "window.json";
    public const int SmallestWidth = 320;
    public const int SmallestHeight = 180;

    public static readonly WindowPlacement FirstRun = new(FullScreen: true, Width: 1280, Height: 720);

    /// <summary>What was kept in <paramref name="folder"/>; <see cref="FirstRun"/> when nothing usable is there.</summary>
    public static WindowPlacement Read(string folder) => ReadKept(folder) ?? FirstRun;

    /// <summary>What was kept in <paramref name="folder"/>; null when nothing was, or nothing usable (that is logged).</summary>
    public static WindowPlacement? ReadKept(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var read = JsonConvert.DeserializeObject<WindowPlacement>(File.ReadAllText(path));
            if (read is { Width: >= SmallestWidth, Height: >= SmallestHeight }) return read;
            Log.Warning($"В '{path}' нет годного размера окна; окно откроется во весь экран.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Файл окна '{path}' не прочитан ({e.Message}); окно откроется во весь экран.");
        }
        return null;
    }

    /// <summary>Keeps this placement for the next run, through a temporary file so a crash leaves the old one whole.</summary>
    public void Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonConvert.SerializeObject(this, Formatting.Indented));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Режим окна не сохранён в '{path}' ({e.Message}); следующий запуск откроет окно по прежней записи.");
        }
    }
}
