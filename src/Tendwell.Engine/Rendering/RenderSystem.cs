namespace Tendwell.Engine;

/// <summary>
/// Draws the live scenes back to front by one rule. The world pass holds the world's sprite renderers and particle
/// systems and every camera-space canvas (as one item each), sorted by sorting layer, then sorting order, then
/// distance (larger z, farther from the camera, first), then registration order (a canvas after a world item of
/// the same key). Overlay canvases follow, by sorting order. Inside a canvas everything draws in hierarchy order:
/// an object's graphics, then the particle systems on it, then its children; so a particle system under a canvas
/// draws in that canvas's place, above what comes before it in the hierarchy and below what comes after.
/// Steady-state frames allocate nothing.
/// </summary>
public sealed class RenderSystem
{
    private readonly GameEngine _engine;
    private readonly List<WorldDrawable> _drawables = new();
    private readonly List<WorldDrawable> _sorted = new();
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<Camera> _cameras = new();
    private readonly DrawOrder _order = new();
    private long _serial;
    private bool _setChanged;

    internal RenderSystem(GameEngine engine) => _engine = engine;

    public Color ClearColor { get; set; } = new(0.95f, 0.95f, 0.97f);

    /// <summary>The sorting layer table of this engine; scenes register their layer names here.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>World quads drawn in the last frame (after culling).</summary>
    public int LastFrameWorldDraws { get; private set; }

    /// <summary>The camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void RegisterCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void UnregisterCamera(Camera c) => _cameras.Remove(c);

    internal void Register(WorldDrawable d)
    {
        d.Serial = ++_serial;
        if (!_drawables.Contains(d)) _drawables.Add(d);
        _setChanged = true;
        if (d is ParticleSystem p && !_particles.Contains(p)) _particles.Add(p);
    }

    internal void Unregister(WorldDrawable d)
    {
        _drawables.Remove(d);
        _setChanged = true;
        if (d is ParticleSystem p) _particles.Remove(p);
    }

    /// <summary>Advances every switched-on particle system (after animators).</summary>
    internal void StepParticles(float dt)
    {
        // Index loop: a system's step may not change the list, but stay safe if a callback ever does.
        for (var i = 0; i < _particles.Count; i++) _particles[i].Simulate(dt);
    }

    /// <summary>
    /// Draws the scene as it stands onto a renderer, outside the frame: a host that leaves some frames undrawn
    /// draws the latest one this way before it captures it.
    /// </summary>
    public void Redraw(IRenderer renderer) => Render(renderer);

    internal void Render(IRenderer renderer)
    {
        var s = _engine.Screen;
        var camera = MainCamera;
        renderer.BeginFrame(s.Width, s.Height, camera?.BackgroundColor ?? ClearColor);
        LastFrameWorldDraws = 0;
        var ui = _engine.Ui;
        ui.Refresh();
        var entries = ui.Entries;
        var e = 0;
        if (camera != null && _drawables.Count > 0)
        {
            var view = WorldView.From(camera, s);
            foreach (var d in _drawables)
            {
                d.SortLayer = SortingLayers.IndexOf(d.SortingLayerName);
                d.SortZ = d.Transform.Position.Z;
                d.InCanvas = d is ParticleSystem && Canvas.Of(d.SceneObject) != null;
            }
            SortDrawables();
            var drawn = 0;
            foreach (var d in _sorted)
            {
                if (d.InCanvas) continue; // drawn with its canvas
                // Camera-space canvases that sort before this item draw first.
                for (; e < entries.Count && entries[e].EntryInWorld && CompareKeys(entries[e].EntryLayer, entries[e].SortingOrder, entries[e].EntryZ,
                         d.SortLayer, d.SortingOrder, d.SortZ) < 0; e++)
                    ui.RenderEntry(renderer, entries[e]);
                drawn += d.Draw(renderer, in view);
            }
            LastFrameWorldDraws = drawn;
        }
        for (; e < entries.Count && entries[e].EntryInWorld; e++) ui.RenderEntry(renderer, entries[e]);
        ui.Render(renderer);
        renderer.EndFrame();
    }

    /// <summary>The world pass's rule: sorting layer, then sorting order, then farther (larger z) first; 0 on a tie.</summary>
    internal static int CompareKeys(int layerA, int orderA, float zA, int layerB, int orderB, float zB)
    {
        if (layerA != layerB) return layerA.CompareTo(layerB);
        if (orderA != orderB) return orderA.CompareTo(orderB);
        // The camera looks along +z: larger z is farther away and drawn first.
        return zB.CompareTo(zA);
    }

    /// <summary>
    /// Keeps last frame's order and repairs it by insertion, which is linear when little moved and allocates nothing
    /// (the library sort wraps the comparer in a new delegate each call); a changed set is sorted from scratch.
    /// </summary>
    private void SortDrawables()
    {
        if (_setChanged)
        {
            _setChanged = false;
            _sorted.Clear();
            _sorted.AddRange(_drawables);
            _sorted.Sort(_order);
            return;
        }
        for (var i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            var j = i - 1;
            while (j >= 0 && _order.Compare(_sorted[j], item) > 0) { _sorted[j + 1] = _sorted[j]; j--; }
            _sorted[j + 1] = item;
        }
    }

    private sealed class DrawOrder : IComparer<WorldDrawable>
    {
        public int Compare(WorldDrawable? a, WorldDrawable? b)
        {
            var c = CompareKeys(a!.SortLayer, a.SortingOrder, a.SortZ, b!.SortLayer, b.SortingOrder, b.SortZ);
            return c != 0 ? c : a.Serial.CompareTo(b.Serial);
        }
    }
}
