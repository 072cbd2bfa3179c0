using Engine2D;

public static partial class TextureUtility
{
    private const string PngExtension = ".png";
    private const string BadFileNameMessage = "Картинка не сохранена: имя файла \"{0}\" должно быть простым именем без папок";
    private const string SaveFailedMessage = "Картинка не сохранена в {0}: {1}";
    private const string NoDataFolderMessage = "папка данных приложения не найдена";
    private const string WrongSourceMessage = "Вероятно, это неверный внешний источник: ";
    private const string SourceHintMessage = "НЕ ЗАБУДЬТЕ: путь должен начинаться с 'http://' (картинка из сети) или с 'file://' (локальная). ";

    /// <summary>
    /// Writes the picture as PNG to the data folder as <paramref name="fileName"/>.png, replacing
    /// any file of that name; the old file stays whole until the new one is written. A name that
    /// is not a plain file name is refused with a warning. True when the file was written.
    /// </summary>
    public static bool SaveAsPNG(Texture2D picture, string fileName)
    {
        if (!IsPlainFileName(fileName))
        {
            Log.Warning(string.Format(BadFileNameMessage, fileName));
            return false;
        }
        if (Application.PersistentDataPath.Length == 0)
        {
            Log.Warning(string.Format(SaveFailedMessage, fileName + PngExtension, NoDataFolderMessage));
            return false;
        }
        var path = Path.Combine(Application.PersistentDataPath, fileName + PngExtension);
        var partial = path + ".partial";
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            File.WriteAllBytes(partial, picture.EncodeToPng());
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format(SaveFailedMessage, path, e.Message));
            RemovePartial(partial);
            return false;
        }
    }

    /// <summary>
    /// The picture at an "http://", "https://" or "file://" address, fetched while the caller
    /// waits (within the time and size limits of <see cref="PictureSource"/>). What cannot be
    /// fetched or does not decode as a picture gives an empty width x height picture and two
    /// warnings; none, with a warning, for a size below 1 x 1.
    /// </summary>
    public static Texture2D? LoadTexture(string url, int width, int height)
    {
        if (!IsPictureSize(width, height, nameof(LoadTexture))) return null;
        if (PictureSource.Fetch(url, out var failure) is { } picture) return picture;
        Log.Warning(WrongSourceMessage + url);
        Log.Warning(SourceHintMessage + failure);
        return new Texture2D(width, height, Path.GetFileNameWithoutExtension(url));
    }

    private static void RemovePartial(string partial)
    {
        // Only a leftover: when even this fails, the next save replaces it.
        try { File.Delete(partial); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.Trim() == name
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOfAny(['/', '\\', ':']) < 0;
}
