namespace Tendwell.Engine;

/// <summary>
/// Draws the live scenes: world sprites and particles through the main camera, sorted by sorting layer, sorting order,
/// distance (farther first) and registration order; then the canvases. Steady-state frames allocate nothing.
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
        if (camera != null && _drawables.Count > 0)
        {
            var view = WorldView.From(camera, s);
            foreach (var d in _drawables)
            {
                d.SortLayer = SortingLayers.IndexOf(d.SortingLayerName);
                d.SortZ = d.Transform.Position.Z;
            }
            SortDrawables();
            var drawn = 0;
            foreach (var d in _sorted) drawn += d.Draw(renderer, in view);
            LastFrameWorldDraws = drawn;
        }
        _engine.Ui.Render(renderer);
        renderer.EndFrame();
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
            if (a!.SortLayer != b!.SortLayer) return a.SortLayer.CompareTo(b.SortLayer);
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
            // The camera looks along +z: larger z is farther away and drawn first.
            if (a.SortZ != b.SortZ) return b.SortZ.CompareTo(a.SortZ);
            return a.Serial.CompareTo(b.Serial);
        }
    }
}
