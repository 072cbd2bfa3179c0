using System.Globalization;
using Engine2D;
using StbImageSharp;

/// <summary>
/// Fetches and decodes a picture from an "http://", "https://" or "file://" address while the
/// caller waits. A slow server, a large or endless body, or a small file that claims a huge
/// picture is cut off by the limits below rather than holding the game or its memory.
/// </summary>
internal static class PictureSource
{
    private static readonly string[] schemes = ["http://", "https://", "file://"];

    private static readonly HttpClient client = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3 })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>How long a download may take in all, headers and body.</summary>
    internal static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest file or body read.</summary>
    internal static long MaxBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>The most pixels a fetched picture may have (4096 x 4096).</summary>
    private const long MaxPixels = 4096L * 4096;

    /// <summary>The decoded picture; null with the reason in <paramref name="failure"/>.</summary>
    public static Texture2D? Fetch(string url, out string failure)
    {
        if (!schemes.Any(scheme => url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            failure = "адрес не начинается с http://, https:// или file://";
            return null;
        }
        var bytes = uri.IsFile ? ReadFile(uri.LocalPath, out failure) : Download(uri, out failure);
        return bytes is null ? null : Decode(bytes, Path.GetFileNameWithoutExtension(uri.LocalPath), out failure);
    }

    private static byte[]? ReadFile(string path, out string failure)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                failure = "файл не найден: " + path;
                return null;
            }
            if (file.Length > MaxBytes)
            {
                failure = $"файл больше {MaxBytes} байт";
                return null;
            }
            failure = string.Empty;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    private static byte[]? Download(Uri uri, out string failure)
    {
        using var time = new CancellationTokenSource(Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, time.Token);
            if (!response.IsSuccessStatusCode)
            {
                failure = $"ответ {(int)response.StatusCode} {response.ReasonPhrase}";
                return null;
            }
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                failure = $"ответ больше {MaxBytes} байт";
                return null;
            }
            // A read of the body takes no token: closing the response is what stops a stalled one.
            using var stop = time.Token.Register(response.Dispose);
            return ReadCapped(response.Content.ReadAsStream(time.Token), out failure);
        }
        catch (Exception e)
        {
            // Whatever the network or the server does, the caller gets no picture and the game goes on.
            failure = time.IsCancellationRequested
                ? string.Create(CultureInfo.InvariantCulture, $"нет ответа за {Timeout.TotalSeconds:0.###} с")
                : e.Message;
            return null;
        }
    }

    private static byte[]? ReadCapped(Stream body, out string failure)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = body.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (bytes.Length + read > MaxBytes)
            {
                failure = $"ответ больше {MaxBytes} байт";
                return null;
            }
            bytes.Write(buffer, 0, read);
        }
        failure = string.Empty;
        return bytes.ToArray();
    }

    private static Texture2D? Decode(byte[] bytes, string name, out string failure)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info is not { } header)
            {
                failure = "данные не являются картинкой";
                return null;
            }
            if ((long)header.Width * header.Height > MaxPixels)
            {
                failure = $"картинка {header.Width}x{header.Height} больше {MaxPixels} пикселей";
                return null;
            }
            failure = string.Empty;
            return Texture2D.DecodePng(bytes, name);
        }
        catch (Exception e)
        {
            // What the bytes hold is the decoder's to judge; whatever it throws, they are no picture.
            failure = "картинка не читается: " + e.Message;
            return null;
        }
    }
}
