using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tendwell.Engine;
using EColor = Tendwell.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tendwell.Desktop;

/// <summary>
/// The engine's drawing surface on Raylib. A frame is drawn into a render texture of the viewport's size, which the
/// host then shows letterboxed in the window. Sprites are SVGs rasterised by Skia at the size they are drawn
/// (premultiplied alpha, drawn with a premultiplied blend); text uses the shipped TTF, its glyphs on the pages the
/// small pictures share, so a frame of pictures and text binds no texture for its text.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private sealed class TextureEntry
    {
        public Texture2D Texture;
        public long LastUsedFrame;
        /// <summary>The page the picture sits on, or null for a texture of its own.</summary>
        public AtlasPage? Page;
        public int X, Y, W, H;
    }

    /// <summary>A shared texture for small pictures, so consecutive sprites keep one texture and draw in one batch.</summary>
    private sealed class AtlasPage(Texture2D texture, ShelfPacker packer)
    {
        public readonly Texture2D Texture = texture;
        public readonly ShelfPacker Packer = packer;
        public int Live;
        /// <summary>Area of pictures let go: a shelf never reuses it, so a page mostly let go is dropped whole.</summary>
        public long DeadArea;
    }

    /// <summary>Pictures up to this size share pages; larger ones (backgrounds, panels) get a texture of their own.</summary>
    private const int AtlasMaxPicture = 384;
    private const int AtlasPageSize = 1024;
    private const int AtlasGap = 2;
    private readonly List<AtlasPage> _pages = new();

    /// <summary>
    /// Pixels of the pictures with a texture of their own kept beyond what the last frames drew: a picture that
    /// grows or shrinks leaves a raster at every size it passed, and these go first, the least lately drawn first.
    /// </summary>
    private const long OwnTextureBudget = 48L << 20;
    private long _ownBytes, _peakOwnBytes;

    private readonly IAssetSource _assets;
    private readonly string? _fontPath;
    private readonly Dictionary<string, SvgPicture?> _pictures = new(512, StringComparer.Ordinal);
    // Pictures a scene loaded, by the count of scenes come in when it did: kept parsed while that scene or the next
    // shows, drawn yet or not, so the frame that first shows one does not read it.
    private readonly Dictionary<string, int> _prepared = new(512, StringComparer.Ordinal);
    private int _scenes;
    private readonly Dictionary<(string Path, int W, int H), TextureEntry> _textures = new(1024);
    // Entries let go, given again to new rasters; and the eviction's lists, kept: letting go allocates nothing.
    private readonly Stack<TextureEntry> _freeEntries = new(256);
    private readonly List<(string, int, int)> _dropKeys = new(256);
    private readonly HashSet<string> _usedPaths = new(512, StringComparer.Ordinal);
    private readonly List<string> _dropPaths = new(128);
    private readonly List<int> _dropFonts = new(32);
    private readonly PictureRasterizer _rasterizer = new(AtlasMaxPicture);
    private readonly SvgPicture.PixelsHandler _ownTexture;
    private TextureEntry? _made;
    private readonly Dictionary<int, FontFace> _fonts = new();
    private readonly Dictionary<int, long> _fontUsedFrame = new();
    private readonly GlyphRuns _texts = new();
    private readonly Func<int, GlyphRuns.Place> _placeGlyph;
    // The font of the text being laid out, whose glyphs _placeGlyph places.
    private FontFace? _layoutFace;
    // The page the last sprite drew from: a text's glyphs go there when it has room, beside what the text lies on.
    private AtlasPage? _lastPage;
    private byte[] _glyphPixels = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Stack<PixelRect> _clips = new();
    // The frame's quads as drawn so far, and those the target now shows: a frame redraws only where they differ.
    private FrameQuad[] _quads = new FrameQuad[1024];
    private int _quadCount;
    private FrameQuad[] _shown = new FrameQuad[1024];
    private int _shownCount;
    private bool _shownValid;
    private EColor _clear, _shownClear;
    private PixelRect _clip;
    // Counts every change to a texture's pixels or to which textures exist: quads that read the same texture the
    // same way may then show something else, so the next frame is drawn whole.
    private long _texturesChanged, _shownTextures;
    private PixelRect _changedSincePresent;
    private RenderTexture2D _checkTarget;
    private bool _hasCheckTarget;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private int _width, _height;
    // Game y runs up from the bottom of the game area; texture rows run down from the top of the whole frame.
    private float _flipY;
    private long _frame;
    private long _resizedFrame = -1;
    private long _sceneFrame = -1;
    private bool _inFrame;
    private uint _lastTexture;
    private FrameCounts _counts;

    /// <summary>What the cache holds, for a session's log: pictures, textures and their pixels, pages, fonts.</summary>
    public string CacheSummary
    {
        get
        {
            long own = 0;
            foreach (var e in _textures.Values) if (e.Page == null) own += (long)e.Texture.Width * e.Texture.Height * 4;
            var glyphs = 0;
            foreach (var f in _fonts.Values) glyphs += f.Placed;
            return $"{_pictures.Count} pictures, {_textures.Count} textures ({own / 1048576} MB own, at most {_peakOwnBytes / 1048576} MB, {_pages.Count} pages of " +
                   $"{AtlasPageSize * AtlasPageSize * 4 / 1048576} MB), {_fonts.Count} fonts ({glyphs} glyphs on the pages)";
        }
    }

    /// <summary>What the last frame cost the batch: each change that ended a draw call, by cause, and glyph quads.</summary>
    public FrameCounts LastFrameCounts { get; private set; }

    public RaylibRenderer(IAssetSource assets, string? fontPath)
    {
        _assets = assets;
        _fontPath = fontPath != null && File.Exists(fontPath) ? fontPath : null;
        _placeGlyph = PlaceGlyph;
        _ownTexture = (rgba, w, h) => _made = NewEntry(Upload(rgba, w, h), null, 0, 0, 0, 0);
        for (var i = 0; i < 128; i++) _freeEntries.Push(new TextureEntry());
    }

    /// <summary>Where warnings go (the engine log once it exists).</summary>
    public Action<string> Warn { get; set; } = m => Console.Error.WriteLine(m);

    /// <summary>
    /// Whether a frame redraws only the pixels its quads can change from the frame before (else every frame is drawn
    /// whole, as the bench measures it). Off switches on with the next frame.
    /// </summary>
    public bool PartialRedraw { get; set; } = true;

    /// <summary>What shows the finished frames in the window.</summary>
    public WindowPresenter Presenter { get; } = new();

    /// <summary>Every this many frames (0: never) a partly redrawn frame is drawn whole beside it and the two compared.</summary>
    public int RedrawCheckEvery { get; set; }

    /// <summary>The part of the target that changed since the last call (the whole target after a resize), and forgets it.</summary>
    public PixelRect TakeChanged()
    {
        var c = _changedSincePresent;
        _changedSincePresent = PixelRect.Empty;
        return c;
    }

    /// <summary>The texture of the last finished frame (the viewport), y flipped as render textures are.</summary>
    public RenderTexture2D Target => _target;
    public bool HasFrame => _hasTarget && _frame > 0;
    public int Width => _width;
    public int Height => _height;

    /// <summary>
    /// Rows of the frame kept below and above the game area (the banner's strip): the frame is that much taller than
    /// the game's screen, and what the game draws outside its area (the banner) lands there.
    /// </summary>
    public (int Below, int Above) Strip { get; set; }

    // ---- frame ----

    public void BeginFrame(int width, int height, EColor clear)
    {
        width = Math.Max(1, width);
        int below = Math.Max(0, Strip.Below), above = Math.Max(0, Strip.Above);
        _flipY = Math.Max(1, height) + above;
        height = Math.Max(1, height) + below + above;
        if (!_hasTarget || width != _width || height != _height)
        {
            if (_hasTarget) Raylib.UnloadRenderTexture(_target);
            // Raylib ignores texture 0: this runs the call once, so its first real use in a scene's frame costs no
            // allocation of its own.
            else Raylib.UnloadTexture(default);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            if (_hasTarget) _resizedFrame = _frame;
            _hasTarget = true;
            _shownValid = false;
            _width = width;
            _height = height;
        }
        _frame++;
        _inFrame = true;
        _clear = clear with { A = 1f };
        _clips.Clear();
        _clip = new PixelRect(0, 0, _width, _height);
        _quadCount = 0;
        _lastPage = null;
        _counts = default;
    }

    private PixelRect Whole => new(0, 0, _width, _height);

    private void Add(uint texture, TextureKind kind, byte r, byte g, byte b, byte a, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        if (_quadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        ref var q = ref _quads[_quadCount++];
        q.Texture = texture;
        q.Rgba = r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;
        q.Kind = (int)kind;
        q.Clip = _clip;
        q.P0 = p0; q.P1 = p1; q.P2 = p2; q.P3 = p3;
        q.T0 = t0; q.T1 = t1; q.T2 = t2; q.T3 = t3;
    }

    /// <summary>
    /// Draws the frame's quads into the target: all of them, or, when the target shows the frame before and no texture
    /// changed since, only where the two frames differ (nothing at all when they do not).
    /// </summary>
    private void Draw()
    {
        var whole = Whole;
        PixelRect area;
        if (!PartialRedraw || !_shownValid || _texturesChanged != _shownTextures || _clear != _shownClear) area = whole;
        else
        {
            area = FrameDiff.Changed(_shown.AsSpan(0, _shownCount), _quads.AsSpan(0, _quadCount)).Intersect(whole);
            // Most of the frame: drawn whole, without a clip of its own.
            if (area.Area * 2 > whole.Area) area = whole;
        }
        if (!area.IsEmpty) Replay(_target, area);
        _changedSincePresent = _changedSincePresent.Union(area);
        if (RedrawCheckEvery > 0 && area != whole && _frame % RedrawCheckEvery == 0) CheckRedraw();
        (_shown, _quads) = (_quads, _shown);
        _shownCount = _quadCount;
        _quadCount = 0;
        _shownValid = true;
        _shownClear = _clear;
        _shownTextures = _texturesChanged;
    }

    /// <summary>Clears <paramref name="area"/> of the target and draws every quad that can touch it, each within its clip.</summary>
    private void Replay(RenderTexture2D target, PixelRect area)
    {
        var whole = Whole;
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        // What sprites and the shipped font's glyphs draw with, so a frame of them never changes blend.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var scissor = whole;
        if (area != whole) SetScissor(scissor = area);
        Raylib.ClearBackground(ToRaylib(_clear));
        _lastTexture = 0;
        for (var i = 0; i < _quadCount; i++)
        {
            ref readonly var q = ref _quads[i];
            var clip = q.Clip.Intersect(area);
            if (clip.IsEmpty || (area != whole && !q.Bounds.Overlaps(area))) continue;
            if (clip != scissor)
            {
                _counts.Clips++;
                if (clip == whole) Raylib.EndScissorMode();
                else SetScissor(clip);
                scissor = clip;
            }
            // Each quad names its texture: a clip's change flushed the batch, and the next draw starts untextured.
            Bind(q.Texture, (TextureKind)q.Kind);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub((byte)q.Rgba, (byte)(q.Rgba >> 8), (byte)(q.Rgba >> 16), (byte)(q.Rgba >> 24));
            Rlgl.Normal3f(0, 0, 1);
            Rlgl.TexCoord2f(q.T0.X, q.T0.Y); Rlgl.Vertex2f(q.P0.X, q.P0.Y);
            Rlgl.TexCoord2f(q.T1.X, q.T1.Y); Rlgl.Vertex2f(q.P1.X, q.P1.Y);
            Rlgl.TexCoord2f(q.T2.X, q.T2.Y); Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            Rlgl.TexCoord2f(q.T3.X, q.T3.Y); Rlgl.Vertex2f(q.P3.X, q.P3.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (scissor != whole) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private static void SetScissor(PixelRect r) =>
        // BeginScissorMode takes a top-left rectangle and flips it for the render target itself.
        Raylib.BeginScissorMode(r.X0, r.Y0, r.Width, r.Height);

    /// <summary>Draws the frame whole beside the target and says where the two differ, if they do.</summary>
    private void CheckRedraw()
    {
        if (!_hasCheckTarget || _checkTarget.Texture.Width != _width || _checkTarget.Texture.Height != _height)
        {
            if (_hasCheckTarget) Raylib.UnloadRenderTexture(_checkTarget);
            _checkTarget = Raylib.LoadRenderTexture(_width, _height);
            _hasCheckTarget = true;
        }
        var counts = _counts;
        Replay(_checkTarget, Whole);
        _counts = counts;
        var a = Raylib.LoadImageFromTexture(_target.Texture);
        var b = Raylib.LoadImageFromTexture(_checkTarget.Texture);
        try
        {
            var pa = new ReadOnlySpan<byte>(a.Data, a.Width * a.Height * 4);
            var pb = new ReadOnlySpan<byte>(b.Data, b.Width * b.Height * 4);
            var differ = PixelRect.Empty;
            var count = 0;
            for (var i = 0; i + 3 < pa.Length; i += 4)
            {
                if (pa[i] == pb[i] && pa[i + 1] == pb[i + 1] && pa[i + 2] == pb[i + 2]) continue;
                count++;
                int x = i / 4 % a.Width, y = a.Height - 1 - i / 4 / a.Width;
                differ = differ.Union(new PixelRect(x, y, x + 1, y + 1));
            }
            if (count > 0)
                Console.Error.WriteLine($"[error] frame {_frame} redrawn in part differs from the whole frame in {count} pixels within {differ}");
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        _clips.Clear();
        Draw();
        _inFrame = false;
        LastFrameCounts = _counts;
        EvictUnused();
    }

    /// <summary>
    /// A scene replaced the last: a few frames on, the rasters the new scene has not drawn are let go (drawn again
    /// later, they are rasterised again), and the pictures neither it nor the scene before loaded, so the cache holds
    /// what the loaded scene uses.
    /// </summary>
    public void SceneChanged()
    {
        _sceneFrame = _frame;
        _scenes++;
    }

    /// <summary>Reads the picture now, while a scene loads, and keeps it while this scene and the next show.</summary>
    public void PreparePicture(string path)
    {
        _prepared[path] = _scenes;
        GetPicture(path);
    }

    /// <summary>
    /// Pages mostly let go are dropped whole (their pictures still in use rasterised again when next drawn) when a
    /// scene comes in or the window is resized, and within a scene only past this many pages: a scene's own frames
    /// then rasterise nothing they drew before.
    /// </summary>
    private const int PagesKeptWithinAScene = 8;
    private const int FontsKeptWithinAScene = 6;

    /// <summary>
    /// Drops the textures of sizes no longer drawn: right after a resize, and slowly otherwise; then the pages mostly
    /// let go (their pictures still in use are rasterised again when next drawn), and the parsed pictures no texture
    /// uses any more. So the cache holds what the scenes of the last few seconds draw, however long the session.
    /// </summary>
    private static long OwnBytes(TextureEntry e) => (long)e.Texture.Width * e.Texture.Height * 4;

    /// <summary>Over the budget, drops the own textures least lately drawn, sparing what the last frames drew.</summary>
    private void EvictOverBudget()
    {
        while (_ownBytes > OwnTextureBudget)
        {
            (string, int, int)? oldest = null;
            var oldestFrame = _frame - 2;
            foreach (var (key, e) in _textures)
                if (e.Page == null && e.LastUsedFrame < oldestFrame) { oldest = key; oldestFrame = e.LastUsedFrame; }
            if (oldest is not { } k) return;
            Release(k);
        }
    }

    private void EvictUnused()
    {
        if (_ownBytes > OwnTextureBudget) EvictOverBudget();
        // Texts not drawn for a second let go of their layout.
        if (_frame % 30 == 0 && _texts.Count > 0) _texts.Evict(_frame - 60);
        long keepSince;
        // Within a scene, pages are compacted and fonts let go only past a count: a scene's own frames then load
        // nothing they showed before, nor a font's first use (its code's first run allocates).
        var withinScene = false;
        if (_resizedFrame >= 0 && _frame == _resizedFrame + 3) keepSince = _resizedFrame + 1;
        else if (_sceneFrame >= 0 && _frame == _sceneFrame + 3) keepSince = _sceneFrame + 1;
        else if (_frame % 120 == 0) { keepSince = _frame - 600; withinScene = true; }
        else return;
        if (!withinScene || _fonts.Count > FontsKeptWithinAScene) EvictFonts(_frame - 600);
        var compact = !withinScene || _pages.Count > PagesKeptWithinAScene;
        var drop = _dropKeys;
        drop.Clear();
        foreach (var (key, e) in _textures)
            if (e.LastUsedFrame < keepSince) drop.Add(key);
        foreach (var key in drop) Release(key);
        const long pageArea = (long)AtlasPageSize * AtlasPageSize;
        if (compact)
        {
            drop.Clear();
            foreach (var (key, e) in _textures)
                if (e.Page is { } page && page.DeadArea * 2 > pageArea) drop.Add(key);
            foreach (var key in drop) Release(key);
            // Glyphs on such a page go too (placed again when next drawn), and with them every text's layout.
            var movedGlyphs = false;
            foreach (var face in _fonts.Values) movedGlyphs |= ReleaseGlyphs(face, p => p.DeadArea * 2 > pageArea);
            if (movedGlyphs) _texts.Invalidate();
        }
        var used = _usedPaths;
        used.Clear();
        foreach (var (path, _, _) in _textures.Keys) used.Add(path);
        var unused = _dropPaths;
        unused.Clear();
        foreach (var (path, pic) in _pictures)
            if (pic != null && !used.Contains(path) && !(_prepared.TryGetValue(path, out var scene) && scene >= _scenes - 1)) unused.Add(path);
        foreach (var path in unused)
        {
            _pictures[path]?.Dispose();
            _pictures.Remove(path);
            _prepared.Remove(path);
        }
        drop.Clear();
        unused.Clear();
        NativeHeap.Trim();
    }

    /// <summary>
    /// Font sizes not used for a while let go of their atlas (the large sizes hold several MB each, and a session
    /// passes through most of them). Their texts were let go long before, so no laid-out run points into them.
    /// </summary>
    private void EvictFonts(long keepSince)
    {
        var drop = _dropFonts;
        drop.Clear();
        foreach (var (bucket, used) in _fontUsedFrame)
            if (used < keepSince) drop.Add(bucket);
        foreach (var bucket in drop)
        {
            _fontUsedFrame.Remove(bucket);
            if (!_fonts.Remove(bucket, out var face)) continue;
            ReleaseGlyphs(face, null);
            face.Unload();
        }
    }

    /// <summary>Gives back the places of the font's glyphs (on the pages <paramref name="on"/> picks, else all); whether any went.</summary>
    private bool ReleaseGlyphs(FontFace face, Func<AtlasPage, bool>? on)
    {
        var any = false;
        for (var i = 0; i < face.Spots.Length; i++)
        {
            ref var spot = ref face.Spots[i];
            if (spot.Page is not { } page || (on != null && !on(page))) continue;
            spot.Page = null;
            face.Placed--;
            any = true;
            ReleaseOnPage(page, (long)spot.W * face.SlotHeight);
        }
        return any;
    }

    /// <summary>
    /// Frees a picture's texture, or its place on a page (the page goes once nothing on it is used), and forgets it;
    /// its entry is given to a later raster.
    /// </summary>
    private void Release((string, int, int) key)
    {
        if (!_textures.Remove(key, out var e)) return;
        if (e.Page is not { } page)
        {
            _ownBytes -= OwnBytes(e);
            Raylib.UnloadTexture(e.Texture);
            _texturesChanged++;
        }
        else ReleaseOnPage(page, (long)e.W * e.H);
        e.Page = null;
        _freeEntries.Push(e);
    }

    private TextureEntry NewEntry(Texture2D texture, AtlasPage? page, int x, int y, int w, int h)
    {
        var e = _freeEntries.Count > 0 ? _freeEntries.Pop() : new TextureEntry();
        e.Texture = texture;
        e.Page = page;
        (e.X, e.Y, e.W, e.H) = (x, y, w, h);
        e.LastUsedFrame = _frame;
        return e;
    }

    private void ReleaseOnPage(AtlasPage page, long area)
    {
        page.DeadArea += area;
        if (--page.Live > 0) return;
        Raylib.UnloadTexture(page.Texture);
        _texturesChanged++;
        // By reference, not by List.Remove, whose first use makes the type's comparer.
        for (var i = 0; i < _pages.Count; i++)
            if (ReferenceEquals(_pages[i], page)) { _pages.RemoveAt(i); break; }
        if (_lastPage == page) _lastPage = null;
    }

    // ---- sprites ----

    public void DrawSprite(in SpriteDraw draw)
    {
        if (!_inFrame) return;
        var m = draw.Transform;
        // Corners of the unit square in screen pixels (origin bottom-left).
        var p00 = Vector2.Transform(new Vector2(0, 0), m);
        var p10 = Vector2.Transform(new Vector2(1, 0), m);
        var p01 = Vector2.Transform(new Vector2(0, 1), m);
        var p11 = Vector2.Transform(new Vector2(1, 1), m);
        var uv = draw.Uv;
        uint textureId;
        TextureKind kind;
        if (draw.Sprite?.Path is { } path)
        {
            var drawnW = Vector2.Distance(p00, p10);
            var drawnH = Vector2.Distance(p00, p01);
            if (drawnW < 0.01f || drawnH < 0.01f) return;
            // The texture holds the whole picture; the drawn part is Uv of it.
            var fullW = uv.Width > 1e-4f ? drawnW / MathF.Abs(uv.Width) : drawnW;
            var fullH = uv.Height > 1e-4f ? drawnH / MathF.Abs(uv.Height) : drawnH;
            var entry = GetTexture(path, RasterBuckets.Bucket(fullW), RasterBuckets.Bucket(fullH));
            if (entry == null) return;
            textureId = entry.Texture.Id;
            kind = entry.Page != null ? TextureKind.Page : TextureKind.OwnTexture;
            if (entry.Page != null)
            {
                uv = OnPage(uv, entry);
                _lastPage = entry.Page;
            }
        }
        else
        {
            textureId = Rlgl.GetTextureIdDefault();
            kind = TextureKind.Plain;
        }

        var t = draw.Tint;
        var a = Math.Clamp(t.A, 0f, 1f);
        // Premultiplied tint for the premultiplied texture.
        byte r = ToByte(t.R * a), g = ToByte(t.G * a), b = ToByte(t.B * a), al = ToByte(a);
        if (al == 0) return;

        // Uv is y-up in the picture; texture rows are top first.
        float u0 = uv.X, u1 = uv.X + uv.Width;
        float v0 = 1f - uv.Y, v1 = 1f - (uv.Y + uv.Height);
        float H = _flipY;

        // Top-left, bottom-left, bottom-right, top-right of the picture (raylib's order), y flipped to y-down.
        Add(textureId, kind, r, g, b, al,
            new(p01.X, H - p01.Y), new(p00.X, H - p00.Y), new(p10.X, H - p10.Y), new(p11.X, H - p11.Y),
            new(u0, v1), new(u0, v0), new(u1, v0), new(u1, v1));
    }

    private enum TextureKind { Page, OwnTexture, Font, Plain }

    private void Bind(uint texture, TextureKind kind)
    {
        if (texture != _lastTexture)
        {
            // The frame's first texture ends no draw call: the bare loop binds one too.
            if (_lastTexture != 0)
            {
                switch (kind)
                {
                    case TextureKind.Page: _counts.ToPages++; break;
                    case TextureKind.OwnTexture: _counts.ToOwnTextures++; break;
                    case TextureKind.Font: _counts.ToFonts++; break;
                    default: _counts.ToPlain++; break;
                }
            }
            _lastTexture = texture;
        }
        Rlgl.SetTexture(texture);
    }

    private TextureEntry? GetTexture(string path, int w, int h)
    {
        var key = (path, w, h);
        if (_textures.TryGetValue(key, out var entry))
        {
            entry.LastUsedFrame = _frame;
            return entry;
        }
        var pic = GetPicture(path);
        if (pic == null) return null;
        entry = Rasterize(pic, w, h);
        if (MemoryTrace.On && (long)w * h >= 1 << 18) MemoryTrace.Note($"rasterised {path} {w}x{h}{(entry.Page != null ? " on a page" : "")}");
        entry.LastUsedFrame = _frame;
        _textures[key] = entry;
        if (entry.Page == null)
        {
            _ownBytes += OwnBytes(entry);
            _peakOwnBytes = Math.Max(_peakOwnBytes, _ownBytes);
        }
        return entry;
    }

    // A picture for a page is drawn on the rasteriser's kept canvas, so a new size of one allocates nothing; a larger
    // one gets a canvas and a texture of its own.
    private TextureEntry Rasterize(SvgPicture pic, int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w <= AtlasMaxPicture && h <= AtlasMaxPicture) return PlaceOnPage(_rasterizer.Draw(pic, w, h), w, h)!;
        _made = null;
        pic.Rasterize(w, h, _ownTexture);
        var made = _made!;
        _made = null;
        return made;
    }

    /// <summary>Puts a small raster on a page with room (a new page when none has), or null for a large one.</summary>
    private TextureEntry? PlaceOnPage(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width > AtlasMaxPicture || height > AtlasMaxPicture) return null;
        var page = Reserve(width, height, null, out var x, out var y);
        fixed (byte* data = rgba)
            Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, width, height), data);
        _texturesChanged++;
        return NewEntry(page.Texture, page, x, y, width, height);
    }

    /// <summary>
    /// A w × h place on <paramref name="prefer"/> when it has room, else on the first page with room, else on a new
    /// page; counted as live on its page. The size is at most a page's less the gap.
    /// </summary>
    private AtlasPage Reserve(int w, int h, AtlasPage? prefer, out int x, out int y)
    {
        (int X, int Y)? at = null;
        var page = prefer != null && (at = prefer.Packer.Insert(w, h)) != null ? prefer : null;
        if (page == null)
            foreach (var p in _pages)
                if ((at = p.Packer.Insert(w, h)) != null) { page = p; break; }
        if (page == null)
        {
            page = NewPage();
            at = page.Packer.Insert(w, h);
            _pages.Add(page);
        }
        (x, y) = at!.Value;
        page.Live++;
        return page;
    }

    private AtlasPage NewPage()
    {
        _texturesChanged++;
        // Transparent black: premultiplied, so the gaps between pictures sample as nothing.
        var image = Raylib.GenImageColor(AtlasPageSize, AtlasPageSize, new RColor(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return new AtlasPage(tex, new ShelfPacker(AtlasPageSize, AtlasGap));
    }

    /// <summary>
    /// The picture's uv (0..1 over the picture, y up) on its page. Half a texel in from the picture's edge, so
    /// bilinear sampling stays inside it as it does with a texture of its own clamped at its edges.
    /// </summary>
    private static Rect OnPage(Rect uv, TextureEntry e)
    {
        const float page = AtlasPageSize;
        float x0 = (e.X + 0.5f) / page, x1 = (e.X + e.W - 0.5f) / page;
        // Page rows are top first; the picture's y-up 0 is its bottom row.
        float yBottom = 1f - (e.Y + e.H - 0.5f) / page, yTop = 1f - (e.Y + 0.5f) / page;
        return new Rect(x0 + uv.X * (x1 - x0), yBottom + uv.Y * (yTop - yBottom), uv.Width * (x1 - x0), uv.Height * (yTop - yBottom));
    }

    private SvgPicture? GetPicture(string path)
    {
        if (_pictures.TryGetValue(path, out var pic)) return pic;
        var text = _assets.ReadText(path);
        string? error = null;
        pic = text == null ? null : SvgPicture.Parse(text, out error);
        if (pic == null && _reported.Add(path))
            Warn(text == null ? $"sprite picture not found: {path}" : $"sprite picture {path} could not be read: {error}");
        _pictures[path] = pic;
        return pic;
    }

    private Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height)
    {
        _texturesChanged++;
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    // ---- text ----

    /// <summary>Line advance as a multiple of the text size.</summary>
    public const float LineHeight = 1.2f;

    private static readonly int[] Codepoints = BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
        return list.ToArray();
    }

    /// <summary>The font atlas size used for a text size: multiples of 8 px from 16 to 160.</summary>
    public static int FontBucket(float sizePixels) => Math.Clamp((int)MathF.Ceiling(MathF.Max(sizePixels, 1f) / 8f) * 8, 16, 160);

    /// <summary>
    /// One text size's font: its glyph metrics and images from raylib (its own texture is let go at once; nothing is
    /// drawn from it), and where each glyph drawn so far lies on the pages.
    /// </summary>
    private sealed class FontFace
    {
        public Font Font;
        public readonly int Bucket;
        /// <summary>raylib's built-in font, whose data is raylib's to free.</summary>
        public readonly bool BuiltIn;
        /// <summary>The height of every glyph's place: the tallest glyph with its border, so a size's glyphs share shelves.</summary>
        public readonly int SlotHeight;
        public readonly GlyphSpot[] Spots;
        public int Placed;

        public FontFace(Font font, int bucket, bool builtIn)
        {
            Font = font;
            Bucket = bucket;
            BuiltIn = builtIn;
            Spots = new GlyphSpot[Math.Max(0, font.GlyphCount)];
            var tallest = 0;
            for (var i = 0; i < font.GlyphCount; i++) tallest = Math.Max(tallest, (int)font.Recs[i].Height);
            SlotHeight = tallest + 2 * font.GlyphPadding;
        }

        public void Unload()
        {
            if (BuiltIn) return;
            Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
            Raylib.MemFree(Font.Recs);
            Font = default;
        }
    }

    /// <summary>A glyph's place on a page (null: not placed): the top-left of its bordered rectangle, and its width.</summary>
    private struct GlyphSpot
    {
        public AtlasPage? Page;
        public int X, Y, W;
    }

    private FontFace GetFace(float sizePixels)
    {
        var bucket = FontBucket(sizePixels);
        _fontUsedFrame[bucket] = _frame;
        if (_fonts.TryGetValue(bucket, out var face)) return face;
        Font font;
        if (_fontPath != null)
        {
            font = Raylib.LoadFontEx(_fontPath, bucket, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                if (_reported.Add("font")) Warn($"font {_fontPath} could not be loaded; using the built-in font");
                font = Raylib.GetFontDefault();
            }
        }
        else
        {
            if (_reported.Add("font")) Warn("font file missing; using the built-in font");
            font = Raylib.GetFontDefault();
        }
        var builtIn = font.Texture.Id == Raylib.GetFontDefault().Texture.Id;
        if (!builtIn)
        {
            Raylib.UnloadTexture(font.Texture);
            font.Texture = default;
        }
        face = new FontFace(font, bucket, builtIn);
        _fonts[bucket] = face;
        return face;
    }

    /// <summary>Where glyph <paramref name="index"/> of the font being laid out lies, put on a page the first time.</summary>
    private GlyphRuns.Place PlaceGlyph(int index)
    {
        var face = _layoutFace!;
        if ((uint)index >= (uint)face.Spots.Length) return default;
        ref var spot = ref face.Spots[index];
        var font = face.Font;
        var pad = font.GlyphPadding;
        var rec = font.Recs[index];
        int w = (int)rec.Width + 2 * pad, h = (int)rec.Height + 2 * pad;
        if (spot.Page == null)
        {
            if (w + AtlasGap > AtlasPageSize || face.SlotHeight + AtlasGap > AtlasPageSize) return default;
            var page = Reserve(w, face.SlotHeight, _lastPage, out var x, out var y);
            var bytes = GlyphPixels.Size(w - 2 * pad, h - 2 * pad, pad);
            if (_glyphPixels.Length < bytes) _glyphPixels = new byte[Math.Max(bytes, 2 * _glyphPixels.Length)];
            GlyphImage(font.Glyphs[index].Image, w - 2 * pad, h - 2 * pad, pad);
            fixed (byte* data = _glyphPixels)
                Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), data);
            _texturesChanged++;
            spot = new GlyphSpot { Page = page, X = x, Y = y, W = w };
            face.Placed++;
        }
        const float size = AtlasPageSize;
        return new GlyphRuns.Place(spot.Page!.Texture.Id, spot.X / size, spot.Y / size, (spot.X + w) / size, (spot.Y + h) / size);
    }

    /// <summary>The glyph's image, width × height, into _glyphPixels with its border (left transparent when unreadable).</summary>
    private void GlyphImage(Raylib_cs.Image image, int width, int height, int pad)
    {
        var target = _glyphPixels.AsSpan();
        var readable = image.Data != null && image.Width == width && image.Height == height;
        var (bpp, alphaAt) = image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => (2, 1),
            PixelFormat.UncompressedGrayscale => (1, 0),
            PixelFormat.UncompressedR8G8B8A8 => (4, 3),
            _ => (0, 0),
        };
        if (!readable || bpp == 0)
        {
            if (_reported.Add("glyph image")) Warn($"a glyph image of the font could not be read ({image.Format}, {image.Width}x{image.Height}); such glyphs stay blank");
            target[..GlyphPixels.Size(width, height, pad)].Clear();
            return;
        }
        GlyphPixels.Padded(new ReadOnlySpan<byte>(image.Data, width * height * bpp), width, height, bpp, alphaAt, pad, target);
    }

    public Vector2 MeasureText(string text, float sizePixels)
    {
        if (string.IsNullOrEmpty(text) || sizePixels <= 0) return new Vector2(0, MathF.Max(sizePixels, 0) * LineHeight);
        var font = GetFace(sizePixels).Font;
        var w = 0f;
        var rest = text.AsSpan();
        while (true)
        {
            var nl = rest.IndexOf('\n');
            w = MathF.Max(w, GlyphRuns.Width(font, nl < 0 ? rest : rest[..nl], sizePixels));
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
        }
        return new Vector2(w, sizePixels * LineHeight);
    }

    public void DrawText(in TextDraw draw)
    {
        if (!_inFrame || string.IsNullOrEmpty(draw.Text) || draw.SizePixels <= 0 || draw.Color.A <= 0) return;
        var face = GetFace(draw.SizePixels);
        _layoutFace = face;
        // Laid out at the font's own size and scaled to the text's: a text that grows or shrinks keeps its layout.
        var run = _texts.Get(draw, face.Font, face.Bucket, LineHeight, _frame, _placeGlyph, out var k);
        _layoutFace = null;
        if (run.QuadCount == 0) return;
        var t = draw.Color;
        // Glyphs lie on the pages premultiplied, as the pictures do: the sprites' blend, in their batch.
        var a = Math.Clamp(t.A, 0f, 1f);
        byte r = ToByte(t.R * a), g = ToByte(t.G * a), b = ToByte(t.B * a), al = ToByte(a);
        if (al == 0) return;
        var box = draw.Box;
        _counts.Glyphs += run.QuadCount;
        for (var i = 0; i < run.QuadCount; i++)
        {
            ref readonly var q = ref run.Quads[i];
            var (lx, topUp) = run.Lines[q.Line];
            // Each line starts on a whole pixel, as the text has always been placed.
            var ox = MathF.Round(box.X + lx * k);
            var oy = MathF.Round(_flipY - (box.Y + topUp * k));
            float x0 = ox + q.X0 * k, y0 = oy + q.Y0 * k, x1 = ox + q.X1 * k, y1 = oy + q.Y1 * k;
            Add(q.Texture, TextureKind.Page, r, g, b, al,
                new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0),
                new(q.U0, q.V0), new(q.U0, q.V1), new(q.U1, q.V1), new(q.U1, q.V0));
        }
    }

    // ---- clipping ----

    public void PushClip(Rect screenRect)
    {
        if (!_inFrame) return;
        _clips.Push(_clip);
        _clip = _clip.Intersect(ToPixels(screenRect));
    }

    public void PopClip()
    {
        if (!_inFrame || _clips.Count == 0) return;
        _clip = _clips.Pop();
    }

    /// <summary>A rectangle of the game's screen (y up) as the frame's pixels it covers, partly covered ones included.</summary>
    private PixelRect ToPixels(Rect r)
    {
        if (!float.IsFinite(r.X + r.Y + r.XMax + r.YMax)) return PixelRect.Empty;
        static int Px(float v) => (int)Math.Clamp(v, -1e7f, 1e7f);
        return new PixelRect(Px(MathF.Floor(r.X)), Px(MathF.Floor(_flipY - r.YMax)), Px(MathF.Ceiling(r.XMax)), Px(MathF.Ceiling(_flipY - r.Y)));
    }

    // ---- capture ----

    /// <summary>The last finished frame as straight RGBA rows, top row first.</summary>
    public Engine.FrameImage? Capture()
    {
        if (!HasFrame) return null;
        var img = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var w = img.Width;
            var h = img.Height;
            var bytes = new byte[w * h * 4];
            var src = new ReadOnlySpan<byte>(img.Data, w * h * 4);
            // Render textures are stored bottom row first.
            for (var y = 0; y < h; y++)
                src.Slice((h - 1 - y) * w * 4, w * 4).CopyTo(bytes.AsSpan(y * w * 4, w * 4));
            // The frame is opaque: the clear colour is opaque and every blend keeps it so.
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return new Engine.FrameImage(w, h, bytes);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    // ---- helpers ----

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    private static RColor ToRaylib(EColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public void Dispose()
    {
        foreach (var e in _textures.Values) if (e.Page == null) Raylib.UnloadTexture(e.Texture);
        _textures.Clear();
        _ownBytes = 0;
        foreach (var p in _pages) Raylib.UnloadTexture(p.Texture);
        _pages.Clear();
        foreach (var f in _fonts.Values) f.Unload();
        _fonts.Clear();
        _fontUsedFrame.Clear();
        _texts.Clear();
        foreach (var p in _pictures.Values) p?.Dispose();
        _pictures.Clear();
        _prepared.Clear();
        _rasterizer.Dispose();
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        if (_hasCheckTarget) Raylib.UnloadRenderTexture(_checkTarget);
        _hasTarget = _hasCheckTarget = false;
    }
}

