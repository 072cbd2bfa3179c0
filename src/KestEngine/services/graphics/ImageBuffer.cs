using Engine2D;
using NORVAK.Container.Exceptions;

/// <summary>
/// Sprites and textures by image id, so that data names pictures instead of holding them. Filled
/// once, from <see cref="ImageBufferData"/>, on the first lookup of the run; the first entry of an
/// id wins. An unknown id gives null, never an error.
/// </summary>
public sealed class ImageBuffer
{
    private const string MissingDataMessage = "Не найден ImageBufferData: картинки по id недоступны. ";

    private static readonly WorldLocal<ImageBuffer> current = new();

    private readonly Dictionary<string, Sprite> buffer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> buffer_tex = new(StringComparer.Ordinal);

    private ImageBuffer()
    {
    }

    public static ImageBuffer instance
    {
        get
        {
            if (current.Value is { } known) return known;
            var made = new ImageBuffer();
            current.Value = made;
            made.OnInit();
            return made;
        }
    }

    public static Sprite? GetSprite(string id) => instance.buffer.GetValueOrDefault(id);

    public static Texture2D? GetTexture(string id) => instance.buffer_tex.GetValueOrDefault(id);

    private void OnInit()
    {
        ImageBufferData data;
        try
        {
            data = NVContainer.Get<ImageBufferData>();
        }
        catch (SettingsAssetNotFoundException e)
        {
            // Per-item code looks pictures up freely: without the asset it shows nothing rather than failing everywhere.
            Log.Error(MissingDataMessage + e.Message);
            return;
        }
        foreach (var image in data.Images)
        {
            if (image?.Sprite is { } sprite) buffer.TryAdd(image.Id, sprite);
        }
        foreach (var texture in data.Textures)
        {
            if (texture?.Texture is { } picture) buffer_tex.TryAdd(texture.Id, picture);
        }
    }
}
