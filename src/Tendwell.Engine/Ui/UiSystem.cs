using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// The UI event system: sizes root canvases to the screen, runs dirty layouts, raycasts the pointer into the
/// canvases and sends pointer events, and draws the canvases.
/// <para>
/// Raycast: the topmost graphic under the pointer wins, by canvas sorting order, then last in hierarchy order.
/// Only active, enabled graphics with <see cref="Graphic.RaycastTarget"/> count, on a canvas whose
/// <see cref="GraphicRaycaster"/> is enabled, not blocked by a <see cref="CanvasGroup"/>, inside any clipping viewport.
/// </para>
/// <para>
/// Events bubble from the hit object to the nearest ancestor with an enabled receiver of that kind. The press goes
/// to the nearest down receiver (else click receiver); the drag to the nearest drag receiver, which begins dragging
/// once the pointer moves <see cref="DragThreshold"/> pixels from the press, and then takes the press away (no click).
/// A release over the pressed object clicks it.
/// </para>
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _entries = new();
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<ContentSizeFitter> _fitters = new();
    private readonly List<Component> _layoutOrder = new();
    private readonly List<Component> _receivers = new();
    private readonly List<SceneObject> _enterChain = new();
    private readonly PointerEvent _event = new();
    private bool _entriesDirty = true;
    private float _lastClickTime = -10f;

    internal UiSystem(GameEngine engine) => _engine = engine;

    /// <summary>
    /// The selected object: the selectable control (<see cref="ISelectableControl"/>: a button, a scroll view) under the
    /// last press, the nearest at or above the graphic hit. A press on anything else, on a control that cannot be
    /// selected now (a button that is not interactable) or on no UI clears it. Game code may set it.
    /// </summary>
    public SceneObject? Selected { get; set; }

    /// <summary>The nearest object at or above <paramref name="from"/> with an enabled selectable control, if that control can be selected.</summary>
    public static SceneObject? SelectableAt(SceneObject? from)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is ISelectableControl sc && comps[i].IsActiveAndEnabled) return sc.CanBeSelected ? o : null;
        }
        return null;
    }

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer is over a UI graphic that takes touches (as of this frame's pointer step).</summary>
    public bool IsPointerOverUi => _event.RaycastHit != null;

    /// <summary>The pointer's UI state (reused every frame).</summary>
    public PointerEvent Pointer => _event;

    /// <summary>Set when a layout group or fitter needs to run.</summary>
    internal bool LayoutDirty { get; set; }

    // ---- registration ----

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); _entriesDirty = true; c.Drive(_engine.Screen); }
    internal void Unregister(Canvas c) { _canvases.Remove(c); _entriesDirty = true; }
    internal void Register(LayoutGroup g) { if (!_groups.Contains(g)) _groups.Add(g); LayoutDirty = true; }
    internal void Unregister(LayoutGroup g) => _groups.Remove(g);
    internal void Register(ContentSizeFitter f) { if (!_fitters.Contains(f)) _fitters.Add(f); LayoutDirty = true; }
    internal void Unregister(ContentSizeFitter f) => _fitters.Remove(f);

    /// <summary>The live canvases, in registration order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    // ---- canvases and layout ----

    /// <summary>Sizes (and for camera-space canvases, places) the root canvases for the current screen and runs any dirty layout.</summary>
    public void Refresh()
    {
        var screen = _engine.Screen;
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Drive(screen);
        UpdateLayout();
        SortEntries();
    }

    /// <summary>Runs the layout groups and fitters that are dirty (parents before children), until stable.</summary>
    public void UpdateLayout()
    {
        for (var i = 0; i < _groups.Count; i++) _groups[i].CheckChildren();
        if (!LayoutDirty) return;
        for (var pass = 0; pass < 16; pass++)
        {
            LayoutDirty = false;
            _layoutOrder.Clear();
            for (var i = 0; i < _groups.Count; i++) if (_groups[i].IsDirty) _layoutOrder.Add(_groups[i]);
            for (var i = 0; i < _fitters.Count; i++) if (_fitters[i].IsDirty) _layoutOrder.Add(_fitters[i]);
            if (_layoutOrder.Count == 0) return;
            SortByDepth(_layoutOrder);
            for (var i = 0; i < _layoutOrder.Count; i++)
            {
                var c = _layoutOrder[i];
                if (!c.IsActiveAndEnabled) continue;
                try
                {
                    // A fitter sizes its rect before the group on the same object lays out inside it.
                    if (c is ContentSizeFitter f) { if (f.IsDirty) f.FitNow(); }
                    else if (c is LayoutGroup g)
                    {
                        if (g.RectTransform.Fitter is { IsDirty: true, IsActiveAndEnabled: true } fit) fit.FitNow();
                        if (g.IsDirty) g.LayoutNow();
                    }
                }
                catch (LoggedErrorException) { throw; }
                catch (Exception ex) { _engine.Lifecycle.ReportException(c, "layout", ex); }
            }
            if (!LayoutDirty) return;
        }
    }

    private static int Depth(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static void SortByDepth(List<Component> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var x = list[i];
            var dx = Depth(x.SceneObject);
            var j = i - 1;
            while (j >= 0 && Depth(list[j].SceneObject) > dx) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    /// <summary>
    /// The entries back to front: camera-space canvases first, by the world's draw rule (sorting layer, sorting order,
    /// farther first), then overlays by sorting order; equal keys keep the order they were switched on.
    /// </summary>
    private void SortEntries()
    {
        _entries.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && c.IsEntry)
            {
                c.EntryInWorld = c.IsCameraSpace;
                c.EntryLayer = _engine.Rendering.SortingLayers.IndexOf(c.SortingLayerName);
                c.EntryZ = c.SceneObject.Transform.Position.Z;
                _entries.Add(c);
            }
        }
        // Stable insertion sort.
        for (var i = 1; i < _entries.Count; i++)
        {
            var x = _entries[i];
            var j = i - 1;
            while (j >= 0 && CompareEntries(_entries[j], x) > 0) { _entries[j + 1] = _entries[j]; j--; }
            _entries[j + 1] = x;
        }
        _entriesDirty = false;
    }

    private static int CompareEntries(Canvas a, Canvas b)
    {
        if (a.EntryInWorld != b.EntryInWorld) return a.EntryInWorld ? -1 : 1;
        if (!a.EntryInWorld) return a.SortingOrder.CompareTo(b.SortingOrder);
        return RenderSystem.CompareKeys(a.EntryLayer, a.SortingOrder, a.EntryZ, b.EntryLayer, b.SortingOrder, b.EntryZ);
    }

    /// <summary>The entry canvases, back to front, as of the last refresh.</summary>
    internal IReadOnlyList<Canvas> Entries => _entries;

    // ---- helpers for drivers and game code ----

    /// <summary>The centre of a rect on the screen, in pixels (origin bottom-left): where to tap it.</summary>
    public Vector2 ScreenCenter(RectTransform rt)
    {
        Refresh();
        return rt.ScreenCenter;
    }

    /// <summary>The rect's corners on the screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public void WorldCornersToScreen(RectTransform rt, Span<Vector2> corners)
    {
        Span<Vector3> w = stackalloc Vector3[4];
        rt.GetWorldCorners(w);
        var toScreen = rt.CanvasWorldToScreen;
        for (var i = 0; i < 4 && i < corners.Length; i++) corners[i] = Vector2.Transform(new Vector2(w[i].X, w[i].Y), toScreen);
    }

    /// <summary>Converts a screen point into a rect's local space (pivot at the origin).</summary>
    public bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screen, out Vector2 local) =>
        rt.ScreenPointToLocal(screen, out local);

    /// <summary>The object of the topmost graphic that takes touches at a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        if (_entriesDirty) SortEntries();
        for (var e = _entries.Count - 1; e >= 0; e--)
        {
            var canvas = _entries[e];
            if (!canvas.IsActiveAndEnabled) continue;
            var state = EntryState(canvas);
            Graphic? hit = null;
            RaycastNode(canvas.SceneObject, state, true, screen, ref hit);
            if (hit != null) return hit.SceneObject;
        }
        return null;
    }

    /// <summary>Whether a tap at the object's centre would reach it (or something inside it).</summary>
    public bool IsTappable(SceneObject obj)
    {
        if (obj.RectTransform is not { } rt || !obj.ActiveInHierarchy) return false;
        for (var o = Raycast(ScreenCenter(rt)); o != null; o = o.Parent)
            if (o == obj) return true;
        return false;
    }

    private struct WalkState
    {
        public Matrix3x2 ToScreen;
        public float Alpha;
        public bool Blocks;
        public bool Raycast;
        public bool HasClip;
        public Rect Clip;
    }

    private static WalkState EntryState(Canvas canvas)
    {
        var s = new WalkState { ToScreen = canvas.EntryInWorld ? canvas.WorldToScreen : Matrix3x2.Identity, Alpha = 1f, Blocks = true, Raycast = false };
        var obj = canvas.SceneObject;
        // Groups above the entry canvas (nested canvases that sort on their own still fade with their parents).
        var ignoreAbove = false;
        for (var o = obj.Parent; o != null && !ignoreAbove; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup { IsActiveAndEnabled: true } g)
                {
                    s.Alpha *= g.Alpha;
                    s.Blocks &= g.BlocksRaycasts;
                    if (g.IgnoreParentGroups) ignoreAbove = true;
                }
        }
        for (var o = obj; o != null; o = o.Parent)
        {
            var r = o.GetComponent<GraphicRaycaster>();
            if (r != null) { s.Raycast = r.IsActiveAndEnabled; break; }
        }
        return s;
    }

    /// <summary>Applies the components of a node to the walk state; false when its subtree is not part of this pass.</summary>
    private static bool EnterNode(SceneObject o, RectTransform rt, ref WalkState s, bool isEntry)
    {
        var comps = o.Components;
        var clip = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when !isEntry && c.IsAlive:
                    if (!c.Enabled || c.OverrideSorting) return false;
                    break;
                case GraphicRaycaster r when !isEntry:
                    s.Raycast = r.IsActiveAndEnabled;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    if (g.IgnoreParentGroups) { s.Alpha = g.Alpha; s.Blocks = g.BlocksRaycasts; }
                    else { s.Alpha *= g.Alpha; s.Blocks &= g.BlocksRaycasts; }
                    break;
                case RectMask2D { IsActiveAndEnabled: true }:
                    clip = true;
                    break;
                case ScrollRect { IsActiveAndEnabled: true, Viewport: null, ClipsToView: true }:
                    clip = true;
                    break;
            }
        }
        if (rt.ClipOwner is { IsActiveAndEnabled: true } owner && owner.Viewport == rt) clip = true;
        if (clip)
        {
            var r = rt.ScreenRectVia(s.ToScreen);
            s.Clip = s.HasClip ? s.Clip.Intersect(r) : r;
            s.HasClip = true;
        }
        return true;
    }

    private static void RaycastNode(SceneObject o, WalkState s, bool isEntry, Vector2 p, ref Graphic? hit)
    {
        if (!o.ActiveInHierarchy || o.Transform is not RectTransform rt) return;
        if (!EnterNode(o, rt, ref s, isEntry)) return;
        if (s.HasClip && !s.Clip.Contains(p)) return;
        if (s.Raycast && s.Blocks)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g) continue;
                if (rt.ScreenPointToLocalVia(s.ToScreen, p, out var local) && g.HitLocal(local, rt.Rect)) hit = g;
            }
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) RaycastNode(children[i], s, false, p, ref hit);
    }

    // ---- pointer ----

    internal void ProcessPointer()
    {
        Refresh();
        var input = _engine.Input;
        var e = _event;
        e.Position = input.Position;
        e.Delta = input.Delta;
        var hit = Raycast(input.Position);
        e.RaycastHit = hit;

        if (e.PointerEnter != hit) HandleEnterExit(hit);

        if (input.WentDown) Press(hit);
        if (input.WentUp) Release(hit);
        else if (input.Held) Drag();
    }

    private void Press(SceneObject? hit)
    {
        var e = _event;
        e.EligibleForClick = true;
        e.Delta = Vector2.Zero;
        e.Dragging = false;
        e.PressPosition = e.Position;
        e.PressRaycast = hit;

        var pressed = Execute<IPointerDownReceiver>(FindReceiver<IPointerDownReceiver>(hit), static (r, ev) => r.OnPointerDown(ev));
        pressed ??= FindReceiver<IPointerClickReceiver>(hit);
        var now = _engine.Time.UnscaledTime;
        if (pressed != null && pressed == e.PointerPress && now - _lastClickTime < 0.3f) e.ClickCount++;
        else e.ClickCount = 1;
        _lastClickTime = now;
        e.ClickTime = now;
        e.PointerPress = pressed;
        Selected = SelectableAt(hit);

        e.PointerDrag = FindReceiver<IDragReceiver>(hit);
        if (e.PointerDrag != null)
            Execute<IInitializePotentialDragReceiver>(e.PointerDrag, static (r, ev) => r.OnInitializePotentialDrag(ev));
    }

    private void Drag()
    {
        var e = _event;
        if (e.PointerDrag == null || !e.PointerDrag.IsAlive) return;
        if (e.Delta == Vector2.Zero && e.Dragging) return;
        if (!e.Dragging)
        {
            if (Vector2.DistanceSquared(e.PressPosition, e.Position) < DragThreshold * DragThreshold) return;
            Execute<IBeginDragReceiver>(e.PointerDrag, static (r, ev) => r.OnBeginDrag(ev));
            e.Dragging = true;
        }
        if (e.PointerPress != null && e.PointerPress != e.PointerDrag)
        {
            // The drag takes the press over: the pressed object is released without a click.
            var press = e.PointerPress;
            Execute<IPointerUpReceiver>(press, static (r, ev) => r.OnPointerUp(ev));
            e.EligibleForClick = false;
            e.PointerPress = null;
        }
        if (e.PointerDrag != null) Execute<IDragReceiver>(e.PointerDrag, static (r, ev) => r.OnDrag(ev));
    }

    private void Release(SceneObject? hit)
    {
        var e = _event;
        var press = e.PointerPress;
        if (press != null) Execute<IPointerUpReceiver>(press, static (r, ev) => r.OnPointerUp(ev));
        var clickHandler = FindReceiver<IPointerClickReceiver>(hit);
        if (press != null && press == clickHandler && e.EligibleForClick)
            Execute<IPointerClickReceiver>(press, static (r, ev) => r.OnPointerClick(ev));
        else if (e.PointerDrag != null && e.Dragging)
            Execute<IDropReceiver>(FindReceiver<IDropReceiver>(hit), static (r, ev) => r.OnDrop(ev));
        e.EligibleForClick = false;
        e.PointerPress = null;
        if (e.PointerDrag != null && e.Dragging) Execute<IEndDragReceiver>(e.PointerDrag, static (r, ev) => r.OnEndDrag(ev));
        e.Dragging = false;
        e.PointerDrag = null;
    }

    private void HandleEnterExit(SceneObject? newEnter)
    {
        var e = _event;
        var old = e.PointerEnter;
        // The common ancestor keeps being entered.
        SceneObject? common = null;
        if (old != null && newEnter != null)
            for (var a = old; a != null && common == null; a = a.Parent)
                for (var b = newEnter; b != null; b = b.Parent)
                    if (a == b) { common = a; break; }
        for (var t = old; t != null && t != common; t = t.Parent)
            Execute<IPointerExitReceiver>(t, static (r, ev) => r.OnPointerExit(ev));
        e.PointerEnter = newEnter;
        _enterChain.Clear();
        for (var t = newEnter; t != null && t != common; t = t.Parent) _enterChain.Add(t);
        for (var i = 0; i < _enterChain.Count; i++)
            Execute<IPointerEnterReceiver>(_enterChain[i], static (r, ev) => r.OnPointerEnter(ev));
        _enterChain.Clear();
    }

    private static bool HasReceiver<T>(SceneObject o) where T : class
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The nearest object at or above <paramref name="from"/> with an enabled receiver of that kind.</summary>
    public static SceneObject? FindReceiver<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.IsAlive && o.ActiveInHierarchy && HasReceiver<T>(o)) return o;
        return null;
    }

    /// <summary>Calls every enabled receiver of that kind on the object; returns the object when one was called.</summary>
    private SceneObject? Execute<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class
    {
        if (target == null || !target.IsAlive) return null;
        var start = _receivers.Count;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) _receivers.Add(comps[i]);
        var any = _receivers.Count > start;
        for (var i = start; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (!c.IsActiveAndEnabled) continue;
            try { call((c as T)!, _event); }
            catch (LoggedErrorException) { _receivers.RemoveRange(start, _receivers.Count - start); throw; }
            catch (Exception ex) { _engine.Lifecycle.ReportException(c, "pointer event", ex); }
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
        return any ? target : null;
    }

    // ---- drawing ----

    /// <summary>Draws the overlay canvases by sorting order, after the world (camera-space ones draw in the world pass).</summary>
    internal void Render(IRenderer renderer)
    {
        for (var e = 0; e < _entries.Count; e++)
            if (!_entries[e].EntryInWorld) RenderEntry(renderer, _entries[e]);
    }

    /// <summary>Draws one entry canvas: its graphics and the particle systems under it, in hierarchy order.</summary>
    internal void RenderEntry(IRenderer renderer, Canvas canvas)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var camera = canvas.ViewCamera ?? _engine.Rendering.MainCamera;
        _particleView = camera != null ? WorldView.From(camera, _engine.Screen) : default;
        _haveParticleView = camera != null;
        var state = EntryState(canvas);
        DrawNode(renderer, canvas.SceneObject, state, true);
    }

    private WorldView _particleView;
    private bool _haveParticleView;

    private void DrawParticles(IRenderer renderer, SceneObject o, float alpha)
    {
        if (!_haveParticleView) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleSystem { IsActiveAndEnabled: true } p) p.DrawInCanvas(renderer, in _particleView, alpha);
    }

    private void DrawNode(IRenderer renderer, SceneObject o, WalkState s, bool isEntry)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Transform is not RectTransform rt)
        {
            // A plain object under a canvas draws nothing of the canvas's, but particles on it (and below) draw here.
            if (s.Alpha > 0f) DrawParticles(renderer, o, s.Alpha);
            var kids = o.ChildList;
            for (var i = 0; i < kids.Count; i++) DrawNode(renderer, kids[i], s, false);
            return;
        }
        var hadClip = s.HasClip;
        var oldClip = s.Clip;
        if (!EnterNode(o, rt, ref s, isEntry)) return;
        var pushed = s.HasClip && (!hadClip || s.Clip != oldClip);
        if (pushed)
        {
            if (s.Clip.Width <= 0f || s.Clip.Height <= 0f) return;
            renderer.PushClip(s.Clip);
        }
        if (s.Alpha > 0f)
        {
            var comps = o.Components;
            Matrix3x2 world = default;
            var haveWorld = false;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
                var c = g.Color * g.StateTint;
                c = c with { A = c.A * s.Alpha };
                if (c.A <= 0f) continue;
                if (!haveWorld) { world = rt.WorldMatrix2D * s.ToScreen; haveWorld = true; }
                g.Draw(renderer, rt, world, c);
            }
            DrawParticles(renderer, o, s.Alpha);
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) DrawNode(renderer, children[i], s, false);
        if (pushed) renderer.PopClip();
    }
}
