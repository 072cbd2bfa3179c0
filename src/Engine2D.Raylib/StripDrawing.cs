using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Triangle strips through rlgl's batch. rlgl textures only quads, so each two triangles of the
/// strip go in as one quad split along the strip's own diagonal (and a last odd triangle as a quad
/// with a corner twice). The texture repeats over the strip: its wrapping is switched to repeat for
/// the strip alone, with the batch drawn out before and after, because GL reads the wrapping when
/// the batch is drawn, not when it is set.
/// </summary>
internal static class StripDrawing
{
    /// <summary>Quads put into the batch between checks of its room.</summary>
    private const int QuadsPerCheck = 1024;

    public static void Draw(RlTexture? texture, ReadOnlySpan<StripVertex> vertices)
    {
        if (vertices.Length < 3) return;
        if (texture is { } repeated)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureWrap(repeated, TextureWrap.Repeat);
        }
        var id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        var quads = (vertices.Length - 1) / 2;
        for (var first = 0; first < quads; first += QuadsPerCheck)
        {
            var last = Math.Min(quads, first + QuadsPerCheck);
            Rlgl.CheckRenderBatchLimit(4 * (last - first));
            Rlgl.SetTexture(id);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, 1f);
            for (var q = first; q < last; q++)
            {
                var k = 2 * q;
                if (k + 3 < vertices.Length)
                {
                    // rlgl splits a quad a-b-c-d along a-c: here that is the strip's diagonal k+1, k+2.
                    Vertex(vertices[k + 1]);
                    Vertex(vertices[k + 3]);
                    Vertex(vertices[k + 2]);
                    Vertex(vertices[k]);
                }
                else
                {
                    Vertex(vertices[k]);
                    Vertex(vertices[k + 1]);
                    Vertex(vertices[k + 2]);
                    Vertex(vertices[k + 2]);
                }
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (texture is { } clamped)
        {
            Rlgl.DrawRenderBatchActive();
            // Back to the cache's wrapping, which keeps a sprite's edge from pulling in the opposite edge.
            Raylib.SetTextureWrap(clamped, TextureWrap.Clamp);
        }
    }

    private static void Vertex(in StripVertex v)
    {
        var (r, g, b, a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, Screen.DesignHeight - v.Position.Y);
    }
}
