using System.Numerics;
using Raylib_cs;

namespace Tendwell.Bench;

/// <summary>
/// The floor of the machine's renderer: given quads drawn with one texture into a target of the scene's size, with
/// the renderer's blending, then presented as the app presents its frame. No engine, no pictures, no text. A quad
/// that shows a picture reads a texel per pixel, as a picture rasterised at its drawn size does, from a part of the
/// texture no other quad of the frame reads while the texture has room: a scene's pictures are different pixels, and
/// quads reading the same few texels would find them in the processor's cache where the scene's cannot (a scene
/// with a full-screen backdrop and two large pictures drew 1.8 ms a frame slower than quads that overlapped on one
/// texture, 0.4 ms slower than its own textures drawn again). A plain quad reads one texel.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly Texture2D _texture;
    private readonly RenderTexture2D _target;

    /// <summary>Room for a frame's pictures side by side: about four full screens of the bench's window.</summary>
    public const int TextureWidth = 2048, TextureHeight = 1024;

    // Where the next picture quad's part of the texture goes: along a row, then the next row, from the top again
    // when the texture is full.
    private float _x, _y, _rowHeight;

    public BareLoop(int width, int height)
    {
        var image = Raylib.GenImageWhiteNoise(TextureWidth, TextureHeight, 0.5f);
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <param name="corners">Four corners a quad, in the order the renderer sends them.</param>
    /// <param name="pictures">Whether each quad shows a picture (null: every quad does).</param>
    public void Frame(IReadOnlyList<Vector2> corners, IReadOnlyList<bool>? pictures, int windowWidth, int windowHeight)
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        (_x, _y, _rowHeight) = (0, 0, 0);
        for (var i = 0; i + 3 < corners.Count; i += 4)
        {
            Rlgl.SetTexture(_texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            Rlgl.Normal3f(0, 0, 1);
            var (u0, v0, u1, v1) = pictures == null || pictures[i / 4] ? OneTexelAPixel(corners, i) : (0.5f, 0.5f, 0.5f, 0.5f);
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(corners[i].X, corners[i].Y);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(corners[i + 1].X, corners[i + 1].Y);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(corners[i + 2].X, corners[i + 2].Y);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(corners[i + 3].X, corners[i + 3].Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Present(_target.Texture, windowWidth, windowHeight);
    }

    /// <summary>A part of the texture the quad's size in texels (at most the whole), the next free one.</summary>
    private (float U0, float V0, float U1, float V1) OneTexelAPixel(IReadOnlyList<Vector2> corners, int i)
    {
        var w = MathF.Min(Vector2.Distance(corners[i], corners[i + 3]), TextureWidth);
        var h = MathF.Min(Vector2.Distance(corners[i], corners[i + 1]), TextureHeight);
        if (_x + w > TextureWidth) (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_y + h > TextureHeight) (_x, _y, _rowHeight) = (0, 0, 0);
        var (x, y) = (_x, _y);
        _x = MathF.Ceiling(_x + w);
        _rowHeight = MathF.Max(_rowHeight, MathF.Ceiling(h));
        return (x / TextureWidth, y / TextureHeight, (x + w) / TextureWidth, (y + h) / TextureHeight);
    }

    /// <summary>Shows a finished frame the way the app does: cleared window, opaque copy, no blending.</summary>
    public static void Present(Texture2D frame, int windowWidth, int windowHeight)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(24, 20, 32, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var vp = Desktop.Letterbox.Compute(windowWidth, windowHeight);
        Raylib.DrawTexturePro(frame, new Rectangle(0, 0, frame.Width, -frame.Height), new Rectangle(vp.X, vp.Y, vp.Width, vp.Height),
            Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadTexture(_texture);
    }
}
