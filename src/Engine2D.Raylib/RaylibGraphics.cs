using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Draws into a render texture of the design size, then letterboxes it into the window with black
/// bars, with the same transform <see cref="Screen.Letterbox"/> gives the pointer. Positions come
/// in screen points (y up) and are flipped here to Raylib's top-left origin.
/// </summary>
internal sealed class RaylibGraphics : IGraphicsDevice, IDisposable
{
    // OpenGL blend factors and equation, for keeping the picture's alpha opaque under translucent draws.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly RenderTexture2D target;
    private readonly TextureCache textures = new();
    private readonly SystemFont font = new();
    private readonly Utf8Text utf8 = new();

    public RaylibGraphics()
    {
        target = Raylib.LoadRenderTexture(Screen.DesignWidth, Screen.DesignHeight);
        Raylib.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
    }

    public void BeginFrame(Engine2D.Color clear)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ToRaylib(clear));
        // Mirrored sprites turn their quads round; nothing in 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndFrame()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        var (scale, offset) = Screen.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new RlRectangle(0, 0, Screen.DesignWidth, -Screen.DesignHeight);
        var destination = new RlRectangle(offset.X, offset.Y, Screen.DesignWidth * scale, Screen.DesignHeight * scale);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndDrawing();

        textures.EndFrame();
    }

    public void DrawTexture(Texture2D texture, in Rect source, in Quad destination, Engine2D.Color tint)
    {
        var gpu = textures.Get(texture);
        var (r, g, b, a) = tint.ToBytes();
        float u0 = source.XMin / texture.Width, u1 = source.XMax / texture.Width;
        float v0 = source.YMin / texture.Height, v1 = source.YMax / texture.Height;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(destination.TopLeft, u0, v0);
        Vertex(destination.BottomLeft, u0, v1);
        Vertex(destination.BottomRight, u1, v1);
        Vertex(destination.TopRight, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawRectangle(in Rect rect, Engine2D.Color color) =>
        Raylib.DrawRectangleRec(new RlRectangle(rect.XMin, Screen.DesignHeight - rect.YMax, rect.Width, rect.Height), ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Engine2D.Color color) =>
        Raylib.DrawLineEx(Flip(from), Flip(to), thickness, ToRaylib(color));

    public unsafe void DrawText(string text, Vector2 topLeft, float fontSize, Engine2D.Color color)
    {
        fixed (byte* bytes = utf8.Encode(text))
        {
            Raylib.DrawTextEx(font.Font, (sbyte*)bytes, Flip(topLeft), fontSize, 0f, ToRaylib(color));
        }
    }

    public unsafe Vector2 MeasureText(string text, float fontSize)
    {
        fixed (byte* bytes = utf8.Encode(text))
        {
            return Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, fontSize, 0f);
        }
    }

    /// <summary>Writes the last finished picture as a PNG, upright.</summary>
    public bool SaveFrame(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFlipVertical(ref image);
                return Raylib.ExportImage(image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot '{path}': {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        font.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(target);
    }

    private static void Vertex(Vector2 screenPoint, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screenPoint.X, Screen.DesignHeight - screenPoint.Y);
    }

    private static Vector2 Flip(Vector2 screenPoint) => new(screenPoint.X, Screen.DesignHeight - screenPoint.Y);

    private static RlColor ToRaylib(Engine2D.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
