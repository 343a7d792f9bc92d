namespace Tendwell.Engine;

/// <summary>Text resources, object templates, sprites and data assets by path.</summary>
public sealed class ResourceStore
{
    private readonly GameEngine _engine;
    private readonly IAssetSource _assets;
    private readonly Dictionary<string, ObjectTemplate> _templates = new();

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
        _engine.Log.Warn($"text resource '{path}' not found");
        return null;
    }

    public void RegisterTemplate(ObjectTemplate template) => _templates[template.Path] = template;
    public ObjectTemplate? LoadTemplate(string path) => _templates.TryGetValue(path, out var t) ? t : null;
    public IEnumerable<ObjectTemplate> Templates => _templates.Values;
}
