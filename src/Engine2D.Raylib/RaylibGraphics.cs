/*
 * Draws each frame in two passes. BeginFrame opens the render texture and sets up blending, the
 * draw calls fill the picture, and EndFrame closes whatever material or clip is still open and
 * scales the picture into the window. Clip and material are modes that stay on between draw calls,
 * tracked by two fields so that each is closed once and only if it was opened. Everything here
 * needs the window's graphics context, so the object is made after the window opens and disposed
 * before it closes.
 */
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

    /// <summary>Slant of drawn italics: sideways shift per unit of height.</summary>
    private const float ItalicSlant = 0.2f;

    private readonly RenderTexture2D target;
    private readonly TextureCache textures = new();
    private readonly SystemFont font = new();
    private readonly Utf8Text utf8 = new();
    private readonly MaterialShaders shaders = new();
    /// <summary>
    /// Scratch matrix that BeginSlant refills for each italic text, which saves an allocation per
    /// draw.
    /// </summary>
    private readonly float[] slant = new float[16];
    /// <summary>
    /// Not null just while a shader mode is open; EndMaterial relies on this to know whether there
    /// is one to end.
    /// </summary>
    private MaterialShaders.Program? activeProgram;
    private bool clipping;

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
        // Colour blends by source alpha, but alpha adds up as source + target * (1 - source).
        // Half-transparent paint on an opaque pixel gives 0.5 + 1 * 0.5 = 1; with the source alpha
        // factor on both it would give 0.25 + 0.5 = 0.75 and the picture would turn see-through.
        // The factors must be set before the custom mode begins, which applies them.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndFrame()
    {
        // Both modes end while the render texture is still the target; a shader or scissor left on
        // would also act on the window pass below.
        EndMaterial();
        SetClip(null);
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

        // Comes after both passes have ended and flushed their batches, so no quad queued this
        // frame still waits for a cached texture.
        textures.EndFrame();
    }

    public void DrawTexture(Texture2D texture, in Rect source, in Quad destination, Engine2D.Color tint) =>
        DrawTexture(texture, new Quad(new(source.XMin, source.YMax), new(source.XMax, source.YMax), new(source.XMax, source.YMin), new(source.XMin, source.YMin)), destination, tint);

    public void DrawTexture(Texture2D texture, in Quad source, in Quad destination, Engine2D.Color tint)
    {
        var gpu = textures.Get(texture);
        var (r, g, b, a) = tint.ToBytes();
        // Turns source pixels into 0 to 1 texture coordinates: x = 16 in a texture 64 wide becomes
        // 0.25. Source y is only scaled, never flipped, unlike the destination.
        var texel = new Vector2(1f / texture.Width, 1f / texture.Height);

        // Makes room for the four vertices by flushing a full batch now, because a quad must not
        // be split between batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Source and destination corners are walked in the same order, so a mirrored or rotated
        // quad needs no special case.
        Vertex(destination.TopLeft, source.TopLeft * texel);
        Vertex(destination.BottomLeft, source.BottomLeft * texel);
        Vertex(destination.BottomRight, source.BottomRight * texel);
        Vertex(destination.TopRight, source.TopRight * texel);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Raylib wants the top left corner, and with y up the top edge is YMax: a rectangle from y 10
    /// to 30 starts at DesignHeight - 30 and is 20 high.
    /// </summary>
    public void DrawRectangle(in Rect rect, Engine2D.Color color) =>
        Raylib.DrawRectangleRec(new RlRectangle(rect.XMin, Screen.DesignHeight - rect.YMax, rect.Width, rect.Height), ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Engine2D.Color color) =>
        Raylib.DrawLineEx(Flip(from), Flip(to), thickness, ToRaylib(color));

    public void DrawTriangleStrip(Texture2D? texture, ReadOnlySpan<StripVertex> vertices) =>
        StripDrawing.Draw(texture is null ? null : textures.Get(texture), vertices);

    /// <summary>Bold is the text drawn twice a little apart; italic is the text slanted about its bottom.</summary>
    public unsafe void DrawText(string text, Vector2 topLeft, float fontSize, Engine2D.Color color, FontStyle style = FontStyle.Normal)
    {
        var position = Flip(topLeft);
        var italic = (style & FontStyle.Italic) != 0;
        // The slant turns about the text's bottom edge, which is one font size below its top
        // because y now points down.
        if (italic) BeginSlant(position.Y + fontSize);
        fixed (byte* bytes = utf8.Encode(text))
        {
            Raylib.DrawTextEx(font.Font, (sbyte*)bytes, position, fontSize, 0f, ToRaylib(color));
            // The second copy is shifted by 1/24 of the size but at least one pixel: 1 at size 12,
            // 2 at size 48.
            if ((style & FontStyle.Bold) != 0)
                Raylib.DrawTextEx(font.Font, (sbyte*)bytes, position + new Vector2(Math.Max(1f, fontSize / 24f), 0f), fontSize, 0f, ToRaylib(color));
        }
        // Undoes the push in BeginSlant; without it all later drawing would lean too.
        if (italic) Rlgl.PopMatrix();
    }

    /// <summary>
    /// Uses the same font and zero spacing as DrawText, so plain text fits its measure. The bold
    /// shift and the italic lean are not counted.
    /// </summary>
    public unsafe Vector2 MeasureText(string text, float fontSize)
    {
        fixed (byte* bytes = utf8.Encode(text))
        {
            return Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, fontSize, 0f);
        }
    }

    /// <summary>Scissoring in the render texture's pixels, whole pixels covering the clip.</summary>
    public void SetClip(Rect? clip)
    {
        // A new clip replaces the current one, they do not nest. Edges round outwards: x from 10.4
        // to 20.2 gives 10 to 21, 11 pixels wide. An inside-out clip gets size zero, not a
        // negative one.
        if (clip is { } c)
        {
            var left = (int)MathF.Floor(c.XMin);
            var top = (int)MathF.Floor(Screen.DesignHeight - c.YMax);
            var right = (int)MathF.Ceiling(c.XMax);
            var bottom = (int)MathF.Ceiling(Screen.DesignHeight - c.YMin);
            Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
            clipping = true;
        }
        else if (clipping)
        {
            Raylib.EndScissorMode();
            clipping = false;
        }
    }

    public void BeginMaterial(Material material, in Rect area)
    {
        // Materials do not nest either. Ending the old one first also means that a shader without
        // a program leaves plain drawing, not the previous effect.
        EndMaterial();
        if (shaders.Get(material.Shader) is not { } program) return;
        Raylib.BeginShaderMode(program.Shader);
        // The area is flipped to y down to match the positions the vertices are sent with.
        // Uniforms are set only here, so a change to the material's floats shows from the next
        // BeginMaterial.
        program.Apply(material, new Vector4(area.XMin, Screen.DesignHeight - area.YMax, area.Width, area.Height), (float)Raylib.GetTime());
        activeProgram = program;
    }

    public void EndMaterial()
    {
        if (activeProgram is null) return;
        Raylib.EndShaderMode();
        activeProgram = null;
    }

    public bool IsSystemCursorVisible
    {
        get => !Raylib.IsCursorHidden();
        set
        {
            if (value) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
    }

    /// <summary>Writes the last finished picture as a PNG, upright.</summary>
    public bool SaveFrame(string path)
    {
        try
        {
            // The full path gives a bare file name a folder too, the current one.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // The texture is read back bottom row first, so the rows are turned over before
                // writing. A failed export comes back as false, and the image is freed either way.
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
        shaders.Dispose();
        font.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(target);
    }

    private static void Vertex(Vector2 screenPoint, Vector2 uv)
    {
        // The texture coordinate goes first, because Vertex2f stores the vertex with whatever
        // coordinate is current.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(screenPoint.X, Screen.DesignHeight - screenPoint.Y);
    }

    /// <summary>Shears what follows so it leans right above <paramref name="baseline"/> (Raylib's y, down).</summary>
    private unsafe void BeginSlant(float baseline)
    {
        // Column-major: x' = x - slant * (y - baseline).
        Array.Clear(slant);
        // Ones on the diagonal leave the rest unchanged; cell 4 shifts x by y and cell 12 keeps
        // the baseline in place. With the baseline at 100, a point at y = 80 moves by -16 + 20 = 4
        // to the right, and one at 100 stays put.
        slant[0] = slant[5] = slant[10] = slant[15] = 1f;
        slant[4] = -ItalicSlant;
        slant[12] = ItalicSlant * baseline;
        Rlgl.PushMatrix();
        fixed (float* m = slant) Rlgl.MultMatrixf(m);
    }

    private static Vector2 Flip(Vector2 screenPoint) => new(screenPoint.X, Screen.DesignHeight - screenPoint.Y);

    private static RlColor ToRaylib(Engine2D.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
