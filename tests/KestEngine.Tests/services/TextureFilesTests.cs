/*
 * Checks that pictures are written only under plain names inside the data folder, and that the
 * blocking LoadTexture either returns the real picture or a blank one with warnings. Local cases
 * write bytes to a temporary folder and load them by file URL; web cases talk to LocalServer, a
 * small listener on the loopback address whose handler decides the answer. Failures go through
 * AssertRefused, which expects the blank picture and the logged reason. The size cap and the
 * timeout are static settings of PictureSource, so a test that lowers one puts it back in a
 * finally block.
 */
using System.Net;
using System.Net.Sockets;
using Engine2D;
using static TextureUtility;

namespace KestEngine.Tests.Services;

/// <summary>Saving pictures to the data folder and the blocking load from file:// and http:// addresses.</summary>
public sealed class TextureFilesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the host, its log and the folder are not
    /// shared between cases.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-pictures-").FullName;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Builds a new picture at each call, so expected and loaded ones cannot be the same object. An
    /// alpha of 0.6 is exactly 153/255 and so survives being stored in a byte.
    /// </summary>
    private static Texture2D TwoByOne() => ToTexture([Color.Red, Color.Blue with { A = 0.6f }], 2, 1, "two");

    private string WriteFile(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Uri adds the file scheme and escapes characters that may not stand in an address.
    /// </summary>
    private static string FileUrl(string path) => new Uri(path).AbsoluteUri;

    private static void AssertSamePixels(Texture2D expected, Texture2D? actual)
    {
        Assert.NotNull(actual);
        // Size is compared as well as bytes, because a 1x2 picture could hold the same bytes as a
        // 2x1 one.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        Assert.Equal(expected.Pixels, actual.Pixels);
    }

    /// <summary>The empty picture of the asked size that a failed load gives, and the two warnings about it.</summary>
    private void AssertRefused(Texture2D? loaded, string url, string reason)
    {
        Assert.NotNull(loaded);
        // Callers must ask for 5x3, a size that none of the source pictures has, so a blank
        // picture cannot be mistaken for a loaded one.
        Assert.Equal((5, 3), (loaded.Width, loaded.Height));
        Assert.All(loaded.Pixels, b => Assert.Equal(0, b));
        var warnings = host.LogCapture.Warnings.ToList();
        // The first warning has to end with the address and the second to contain the reason. Both
        // are matched by their literal text, so rewording the messages means changing them here
        // too.
        Assert.True(warnings.Any(w => w.StartsWith("Вероятно, это неверный внешний источник: ") && w.EndsWith(url))
                    && warnings.Any(w => w.StartsWith("НЕ ЗАБУДЬТЕ: путь должен начинаться с 'http://'") && w.Contains(reason)),
            $"Expected the two warnings about {url} ({reason}), got:\n{string.Join("\n", warnings)}");
    }

    [Fact]
    public void A_picture_is_saved_as_PNG_in_the_data_folder_and_replaces_an_older_one()
    {
        var target = Path.Combine(host.DataPath, "bonus.png");
        Directory.CreateDirectory(host.DataPath);
        // The old content is not a PNG, so decoding the file afterwards succeeds only if it was
        // replaced completely.
        File.WriteAllText(target, "an older picture");

        Assert.True(SaveAsPNG(TwoByOne(), "bonus"));

        AssertSamePixels(TwoByOne(), Texture2D.DecodePng(File.ReadAllBytes(target)));
        // The folder holds the one file, so saving added the extension itself and left no
        // temporary file behind.
        Assert.Equal(["bonus.png"], Directory.GetFiles(host.DataPath).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../escaped")]
    [InlineData("sub/picture")]
    [InlineData("sub\\picture")]
    [InlineData("/tmp/absolute")]
    [InlineData(" padded")]
    public void A_name_that_is_not_a_plain_file_name_is_refused_and_nothing_is_written(string name)
    {
        // The listing starts one level above the data folder, so that "../escaped" would show up
        // in it. The absolute name lies outside this tree and gets its own check below.
        var parent = Directory.GetParent(host.DataPath)!.FullName;
        var before = Directory.GetFiles(parent, "*", SearchOption.AllDirectories);

        Assert.False(SaveAsPNG(TwoByOne(), name));

        Assert.Equal(before, Directory.GetFiles(parent, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists("/tmp/absolute.png"));
        Assert.Contains(host.LogCapture.Warnings, w => w.Contains("Картинка не сохранена"));
    }

    [Fact]
    public void A_local_picture_loads_at_its_own_size()
    {
        // The load asks for 5x3 but the picture arrives as 2x1: the size passed in shapes only the
        // blank picture of a failed load.
        var path = WriteFile("two.png", TwoByOne().EncodeToPng());

        AssertSamePixels(TwoByOne(), LoadTexture(FileUrl(path), 5, 3));
        Assert.Empty(host.LogCapture.Warnings);
    }

    /// <summary>
    /// Three ways to fail: bytes that are no picture, a header claiming more pixels than allowed,
    /// and a picture without its last 12 bytes. Those 12 are the closing chunk of a PNG: length,
    /// name and checksum of 4 bytes each, with no data.
    /// </summary>
    public static TheoryData<string, byte[], string> UnreadableFiles => new()
    {
        { "notes.png", "not a picture at all"u8.ToArray(), "не являются картинкой" },
        { "huge.png", PngWithoutPixels(10_000, 10_000), "картинка 10000x10000 больше" },
        { "cut.png", TwoByOne().EncodeToPng()[..^12], "картинка не читается" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void What_does_not_decode_as_a_picture_gives_the_empty_picture_and_warnings(string name, byte[] bytes, string reason)
    {
        var url = FileUrl(WriteFile(name, bytes));

        AssertRefused(LoadTexture(url, 5, 3), url, reason);
    }

    /// <summary>
    /// The first four lack a usable scheme, and the reason looked for is the scheme that the
    /// warning asks for. The last is well formed but points to no file, so it has a reason of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.org/picture.png", "http://")]
    [InlineData("C:/pictures/picture.png", "http://")]
    [InlineData("picture.png", "http://")]
    [InlineData("/tmp/picture.png", "http://")]
    [InlineData("file:///no/such/folder/picture.png", "файл не найден")]
    public void An_address_that_gives_no_file_is_refused(string url, string reason)
    {
        AssertRefused(LoadTexture(url, 5, 3), url, reason);
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_not_read()
    {
        var url = FileUrl(WriteFile("two.png", TwoByOne().EncodeToPng()));
        var cap = PictureSource.MaxBytes;
        // Ten bytes is less than any PNG, whose signature alone takes 8, so the valid picture
        // written above is refused for its size only.
        PictureSource.MaxBytes = 10;
        try
        {
            AssertRefused(LoadTexture(url, 5, 3), url, "больше 10 байт");
        }
        finally
        {
            PictureSource.MaxBytes = cap;
        }
    }

    [Fact]
    public void A_size_below_one_pixel_gives_nothing()
    {
        // With a width of 0 there is no blank picture to fall back on, so the result is null even
        // though the file itself is readable.
        Assert.Null(LoadTexture(FileUrl(WriteFile("two.png", TwoByOne().EncodeToPng())), 0, 3));
        Assert.Contains(host.LogCapture.Warnings, w => w.Contains("LoadTexture"));
    }

    [Fact]
    public void A_picture_served_over_http_loads()
    {
        using var server = new LocalServer(context => Reply(context, 200, TwoByOne().EncodeToPng()));

        AssertSamePixels(TwoByOne(), LoadTexture(server.Url("two.png"), 5, 3));
    }

    [Fact]
    public void An_http_error_is_refused_with_its_status()
    {
        using var server = new LocalServer(context => Reply(context, 404, "gone"u8.ToArray()));
        var url = server.Url("missing.png");

        AssertRefused(LoadTexture(url, 5, 3), url, "404");
    }

    [Fact]
    public void A_body_larger_than_the_cap_is_cut_off()
    {
        using var server = new LocalServer(context =>
        {
            // Sent in chunks with no length given, so only counting the body can stop it.
            context.Response.SendChunked = true;
            var chunk = new byte[1024];
            // 64 chunks of 1024 bytes make 65536, four times the cap of 16384. If a write fails
            // because the loader has hung up, Serve catches the exception.
            for (var i = 0; i < 64; i++) context.Response.OutputStream.Write(chunk);
            context.Response.Close();
        });
        var url = server.Url("endless.png");
        var cap = PictureSource.MaxBytes;
        PictureSource.MaxBytes = 16 * 1024;
        try
        {
            AssertRefused(LoadTexture(url, 5, 3), url, "больше 16384 байт");
        }
        finally
        {
            PictureSource.MaxBytes = cap;
        }
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_the_timeout()
    {
        // The handler returns without closing the response, so the request stays open and only the
        // loader's own timeout can end the wait.
        using var server = new LocalServer(_ => { });
        var url = server.Url("silent.png");
        var timeout = PictureSource.Timeout;
        // Short enough to keep the test quick; the warning reports it in seconds, as 0.3.
        PictureSource.Timeout = TimeSpan.FromMilliseconds(300);
        try
        {
            AssertRefused(LoadTexture(url, 5, 3), url, "нет ответа за 0.3 с");
        }
        finally
        {
            PictureSource.Timeout = timeout;
        }
    }

    private static void Reply(HttpListenerContext context, int status, byte[] body)
    {
        // Status and length must be set before the first write, because that write sends the
        // headers.
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    }

    /// <summary>A PNG that claims a picture of that size but holds no pixels: a header chunk and the end chunk.</summary>
    private static byte[] PngWithoutPixels(int width, int height)
    {
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        bytes.AddRange("IHDR"u8.ToArray());
        // PNG stores its sizes with the highest byte first, and the loader's message about
        // 10000x10000 shows that it took them from here.
        bytes.AddRange(BigEndian(width));
        bytes.AddRange(BigEndian(height));
        bytes.AddRange([8, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        bytes.AddRange("IEND"u8.ToArray());
        bytes.AddRange([0, 0, 0, 0]);
        return bytes.ToArray();
    }

    /// <summary>
    /// Each cast keeps the lowest 8 bits of the shifted value: 10000 is 0x2710 and becomes 0, 0,
    /// 0x27, 0x10.
    /// </summary>
    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>
    /// An HTTP server on a free port of 127.0.0.1 that answers each request with the handler on its
    /// own thread; a handler that does not answer leaves the request hanging until the server stops.
    /// </summary>
    private sealed class LocalServer : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly int port;

        public LocalServer(Action<HttpListenerContext> handle)
        {
            // The address prefix needs a definite port number, so one is found before the listener
            // is set up.
            port = FreePort();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            // The listener has started by now, so a request sent right after construction is
            // accepted. As a background thread, one blocked in a wait does not keep the test
            // process alive.
            new Thread(() => Serve(handle)) { IsBackground = true }.Start();
        }

        public string Url(string path) => $"http://127.0.0.1:{port}/{path}";

        /// <summary>
        /// Closing makes a GetContext that is still waiting throw, which is how the serving thread
        /// ends.
        /// </summary>
        public void Dispose() => listener.Close();

        private void Serve(Action<HttpListenerContext> handle)
        {
            try
            {
                while (listener.IsListening) handle(listener.GetContext());
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
            {
                // The test is over and the listener closed.
            }
        }

        private static int FreePort()
        {
            // Port 0 lets the system choose a free one. The probe has to stop before the HTTP
            // listener can take the same port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var free = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return free;
        }
    }
}
