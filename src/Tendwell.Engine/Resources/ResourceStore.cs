using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Text resources, object templates, sprites and data assets by path.</summary>
public sealed class ResourceStore
{
    private readonly GameEngine _engine;
    private readonly IAssetSource _assets;
    private readonly Dictionary<string, ObjectTemplate> _templates = new();
    private readonly Dictionary<(string path, float scale, Vector2 pivot), Sprite> _sprites = new();
    private readonly Dictionary<(string path, int columns, int rows, float scale, Vector2 pivot), Sprite[]> _sheets = new();
    private readonly Dictionary<string, Vector2?> _svgSizes = new(StringComparer.Ordinal);

    internal ResourceStore(GameEngine engine, IAssetSource assets) { _engine = engine; _assets = assets; }

    public IAssetSource Assets => _assets;

    /// <summary>A text resource by path without extension ("Dentist_Levelsv2" reads Resources/Dentist_Levelsv2.xml).</summary>
    public string? LoadText(string path)
    {
        foreach (var ext in new[] { "", ".xml", ".txt", ".json" })
        {
            var t = _assets.ReadText($"Resources/{path}{ext}");
            if (t != null) return t;
        }
        _engine.ReportUnresolved($"text resource '{path}' not found");
        return null;
    }

    public void RegisterTemplate(ObjectTemplate template) => _templates[template.Path] = template;
    /// <summary>A registered template; null when there is none (an error under <see cref="GameEngine.StrictNames"/>).</summary>
    public ObjectTemplate? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        if (_engine.StrictNames) _engine.Log.Error($"no object template '{path}'");
        return null;
    }
    public IEnumerable<ObjectTemplate> Templates => _templates.Values;

    // ---- sprites ----

    /// <summary>
    /// A sprite of an SVG under the assets folder ("art/Dentist/mirror.svg"; ".svg" may be left off), its size read from
    /// the file in canvas units (1 SVG unit each, times <paramref name="scale"/>). Cached; a missing or unreadable file
    /// logs one line (an error under <see cref="GameEngine.StrictNames"/>) and gives a white placeholder of 100 × 100.
    /// </summary>
    public Sprite LoadSprite(string path, float scale = 1f, Vector2? pivot = null)
    {
        path = NormalizeSpritePath(path);
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        if (_sprites.TryGetValue((path, scale, p), out var cached))
        {
            if (cached.Path != null) _engine.Services.Renderer.PreparePicture(path);
            return cached;
        }
        var size = SvgSize(path);
        var sprite = size is { } s ? new Sprite(path, s * scale, p) : Placeholder(path, p);
        _sprites[(path, scale, p)] = sprite;
        if (sprite.Path != null) _engine.Services.Renderer.PreparePicture(path);
        return sprite;
    }

    /// <summary>
    /// The frames of a sheet laid out in a grid, row by row from the top-left; each shares the SVG's path and shows
    /// its cell through <see cref="Sprite.SourceRect"/>. Cached like <see cref="LoadSprite"/>.
    /// </summary>
    public IReadOnlyList<Sprite> LoadSpriteSheet(string path, int columns, int rows, float scale = 1f, Vector2? pivot = null)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), "a sheet has at least one column and row");
        path = NormalizeSpritePath(path);
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        var key = (path, columns, rows, scale, p);
        if (_sheets.TryGetValue(key, out var cached))
        {
            if (cached[0].Path != null) _engine.Services.Renderer.PreparePicture(path);
            return cached;
        }
        var size = SvgSize(path);
        if (size != null) _engine.Services.Renderer.PreparePicture(path);
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var frames = new Sprite[columns * rows];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var i = r * columns + c;
                // Source rects are y-up: the top row is the highest band.
                var rect = new Rect(c / (float)columns, 1f - (r + 1) / (float)rows, 1f / columns, 1f / rows);
                frames[i] = size is { } s
                    ? new Sprite(path, new Vector2(s.X / columns, s.Y / rows) * scale, p, rect, $"{name}_{i}")
                    : Placeholder(path, p, $"{name}_{i}");
            }
        _sheets[key] = frames;
        return frames;
    }

    /// <summary>
    /// Named frames of a sheet, each a rectangle in SVG units measured from the picture's top-left (as an editor
    /// shows it). Not cached: build them once and keep them.
    /// </summary>
    public IReadOnlyDictionary<string, Sprite> LoadSpriteFrames(string path, IReadOnlyDictionary<string, Rect> frames, float scale = 1f, Vector2? pivot = null)
    {
        path = NormalizeSpritePath(path);
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        var size = SvgSize(path);
        var result = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (frameName, r) in frames)
        {
            if (size is not { } s) { result[frameName] = Placeholder(path, p, frameName); continue; }
            var rect = new Rect(r.X / s.X, 1f - (r.Y + r.Height) / s.Y, r.Width / s.X, r.Height / s.Y);
            result[frameName] = new Sprite(path, r.Size * scale, p, rect, frameName);
        }
        return result;
    }

    /// <summary>Whether the SVG of a sprite path exists.</summary>
    public bool HasSprite(string path) => _assets.Exists(NormalizeSpritePath(path));

    private static string NormalizeSpritePath(string path)
    {
        path = path.Replace('\\', '/').TrimStart('/');
        return path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? path : path + ".svg";
    }

    /// <summary>The SVG's size in its own units, read once per path; null (logged once) when missing or unreadable.</summary>
    private Vector2? SvgSize(string path)
    {
        if (_svgSizes.TryGetValue(path, out var known)) return known;
        Vector2? size = null;
        var text = _assets.ReadText(path);
        if (text == null) _engine.ReportUnresolved($"sprite '{path}' not found");
        else
        {
            size = SvgSizeReader.Read(text, out var error);
            if (size == null) _engine.ReportUnresolved($"sprite '{path}' unreadable: {error}");
        }
        _svgSizes[path] = size;
        return size;
    }

    private static Sprite Placeholder(string path, Vector2 pivot, string? name = null) =>
        new(null, new Vector2(100, 100), pivot, name: name ?? System.IO.Path.GetFileNameWithoutExtension(path));
}
