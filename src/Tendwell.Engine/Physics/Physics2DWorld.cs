using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// The 2D physics world of one engine: colliders, bodies, trigger events, overlap queries, presses on colliders,
/// and the named layer table.
/// <para>
/// <b>Which colliders count.</b> A collider is in the world while it is enabled on an object active in a live
/// scene (it registers in its engine switched-on hook and leaves in its switched-off/destroyed hooks), and its
/// <see cref="Collider2D.AttachedRigidbody"/>, if any, is <see cref="Rigidbody2D.Simulated"/>. Only such colliders
/// trigger, are found by queries and can be pressed.
/// </para>
/// <para>
/// <b>Fixed step</b> (<see cref="Step"/>, once per fixed step after the components' fixed step): (1) bodies
/// integrate, in the order they were switched on; (2) trigger events are worked out and then delivered in this
/// order: first the exits of contacts ended since the last step by a switch-off (see below), in the order they
/// ended; then, for each pair in (lower id, higher id) order — ids follow first registration — its one event:
/// Enter on the first step the shapes overlap, Stay on each later step, Exit on the first step they do not.
/// A pair is two colliders that overlap (touching counts) with at least one a trigger, not on the same object and
/// not on the same body. Each event goes first to the object of the lower-id collider (argument: the other
/// collider), then to the other object; on an object to every component that is enabled and active at the time
/// of the call, in component order. Handlers may change anything; what they change is seen at the next step,
/// and every Enter is followed by exactly one Exit.
/// </para>
/// <para>
/// <b>Switching off.</b> When a collider in contact is disabled, its object is deactivated or destroyed, or its
/// body's <see cref="Rigidbody2D.Simulated"/> is set false, its contacts end at once (so switching it back on
/// before the next step gives a fresh Enter, not a Stay) and their Exit is delivered at the start of the next
/// fixed step's trigger pass, before that step's other events. The Exit goes to the remaining party; the
/// switched-off side only gets it on components that are still enabled and active (e.g. the siblings of a
/// disabled collider), never on a deactivated or destroyed object. The argument may be a destroyed collider.
/// A collider switched on while overlapping gets Enter at the next fixed step.
/// </para>
/// <para>
/// <b>Broad phase.</b> Sort and sweep on x over the world bounding boxes, which are cached per collider and
/// rebuilt only when its transform version or shape changes. All lists are kept between steps: a steady step
/// allocates nothing.
/// </para>
/// </summary>
public sealed class Physics2DWorld
{
    private readonly GameEngine _engine;
    private readonly List<Collider2D> _colliders = new();   // registered, by id
    private readonly List<Rigidbody2D> _bodies = new();     // switched on, in that order
    private readonly List<Collider2D> _sweep = new();
    private List<Pair> _contacts = new();                   // current contacts, by (A.Id, B.Id)
    private List<Pair> _next = new();
    private readonly List<Pair> _pendingExits = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly Vector2[] _probePoints = new Vector2[4];
    private int _nextId = 1;
    private SceneObject? _pressed;
    private bool _dragging;
    private Vector2 _pressScreen;

    internal Physics2DWorld(GameEngine engine) => _engine = engine;

    /// <summary>Named layers 0..31 of this engine ("Default" = 0).</summary>
    public LayerTable Layers { get; } = new();

    /// <summary>Alias of <see cref="Layers"/>.</summary>
    public LayerTable LayerNames => Layers;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether overlap queries find trigger colliders (presses always do).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Layers whose colliders can be pressed.</summary>
    public int PressLayerMask { get; set; } = LayerTable.AllLayers;

    /// <summary>The object whose collider the current press began on, or null.</summary>
    public SceneObject? PressedObject => _pressed;

    /// <summary>Whether the current press on a collider has become a drag (moved the UI's drag threshold).</summary>
    public bool IsDragging => _dragging;

    /// <summary>Where on the screen the current (or last) press on a collider began.</summary>
    public Vector2 PressScreenPosition => _pressScreen;

    /// <summary>Colliders registered (enabled on active objects), simulated or not.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger contacts after the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>The pairs in contact after the last step (lower id first), for tests and tools.</summary>
    public IEnumerable<(Collider2D a, Collider2D b)> Contacts()
    {
        foreach (var p in _contacts) yield return (p.A, p.B);
    }

    // ---- registration ----

    internal void Register(Collider2D c)
    {
        if (c.World == this) return;
        c.World = this;
        if (c.Id == 0) c.Id = _nextId++;
        var lo = 0; var hi = _colliders.Count;
        while (lo < hi) { var mid = (lo + hi) >> 1; if (_colliders[mid].Id < c.Id) lo = mid + 1; else hi = mid; }
        _colliders.Insert(lo, c);
    }

    /// <summary>Makes room for the colliders of a scene not registered yet, as the step lists do for their components.</summary>
    internal void ReserveFor(Scene scene)
    {
        var more = 0;
        foreach (var o in scene.AllObjects())
            foreach (var c in o.ComponentList)
                if (c is Collider2D { World: null, IsAlive: true }) more++;
        _colliders.EnsureCapacity(_colliders.Count + more);
        _sweep.EnsureCapacity(_colliders.Capacity);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.World != this) return;
        c.World = null;
        _colliders.Remove(c);
        EndContacts(c, null);
    }

    internal void RegisterBody(Rigidbody2D b)
    {
        if (b.World == this) return;
        b.World = this;
        _bodies.Add(b);
    }

    internal void UnregisterBody(Rigidbody2D b)
    {
        if (b.World != this) return;
        b.World = null;
        _bodies.Remove(b);
    }

    internal void EndContactsOfBody(Rigidbody2D body) => EndContacts(null, body);

    /// <summary>Ends the contacts of one collider, or of every collider moving with one body; queues their exits.</summary>
    private void EndContacts(Collider2D? collider, Rigidbody2D? body)
    {
        if (_contacts.Count == 0) return;
        var w = 0;
        for (var i = 0; i < _contacts.Count; i++)
        {
            var p = _contacts[i];
            var ends = collider != null
                ? p.A == collider || p.B == collider
                : p.A.AttachedRigidbody == body || p.B.AttachedRigidbody == body;
            if (ends) _pendingExits.Add(p);
            else _contacts[w++] = p;
        }
        _contacts.RemoveRange(w, _contacts.Count - w);
    }

    private static bool IsSimulated(Collider2D c) => c.AttachedRigidbody is not { Simulated: false };

    // ---- fixed step ----

    /// <summary>One fixed step: bodies, then trigger enter/stay/exit.</summary>
    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.IsAlive && b.Enabled) b.Integrate(Gravity, dt);
        }

        for (var i = 0; i < _pendingExits.Count; i++) _events.Add(new TriggerEvent(Message.TriggerExit, _pendingExits[i]));
        _pendingExits.Clear();

        FindPairs();
        Merge();

        for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        _events.Clear();
    }

    private void FindPairs()
    {
        _sweep.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.BodyThisStep = c.AttachedRigidbody;
            if (c.BodyThisStep is { Simulated: false }) continue;
            c.RefreshShape();
            if (c.MinX > c.MaxX) continue;
            _sweep.Add(c);
        }
        _sweep.Sort(SweepOrder.Comparison);

        _next.Clear();
        for (var i = 0; i < _sweep.Count; i++)
        {
            var a = _sweep[i];
            for (var j = i + 1; j < _sweep.Count; j++)
            {
                var b = _sweep[j];
                if (b.MinX > a.MaxX) break;
                if (b.MinY > a.MaxY || b.MaxY < a.MinY) continue;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.SceneObjectOrNull == b.SceneObjectOrNull) continue;
                if (a.BodyThisStep != null && a.BodyThisStep == b.BodyThisStep) continue;
                if (!ShapesOverlap(a, b)) continue;
                _next.Add(a.Id < b.Id ? new Pair(a, b) : new Pair(b, a));
            }
        }
        _next.Sort(PairOrder.Comparison);
    }

    /// <summary>Compares last step's contacts with this step's pairs into events, and keeps the new contacts.</summary>
    private void Merge()
    {
        int i = 0, j = 0;
        while (i < _contacts.Count || j < _next.Count)
        {
            int cmp;
            if (i == _contacts.Count) cmp = 1;
            else if (j == _next.Count) cmp = -1;
            else cmp = PairOrder.Instance.Compare(_contacts[i], _next[j]);
            if (cmp < 0) _events.Add(new TriggerEvent(Message.TriggerExit, _contacts[i++]));
            else if (cmp > 0) _events.Add(new TriggerEvent(Message.TriggerEnter, _next[j++]));
            else { _events.Add(new TriggerEvent(Message.TriggerStay, _next[j])); i++; j++; }
        }
        (_contacts, _next) = (_next, _contacts);
        _next.Clear();
    }

    private void Deliver(in TriggerEvent e)
    {
        SendTrigger(e.Kind, e.Pair.A, e.Pair.B);
        SendTrigger(e.Kind, e.Pair.B, e.Pair.A);
    }

    private void SendTrigger(Message kind, Collider2D self, Collider2D other)
    {
        if (self.SceneObjectOrNull is { } obj) Deliver(obj, kind, other);
    }

    /// <summary>
    /// Hands one trigger or press message to every switched-on component of the object, in order; a component's
    /// exception is reported and the others still hear it. Components added during the call wait for the next one.
    /// </summary>
    private void Deliver(SceneObject obj, Message message, Collider2D? other)
    {
        if (obj is not { IsAlive: true, ActiveInHierarchy: true }) return;
        var comps = obj.Components;
        var n = comps.Count;
        for (var i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (message)
                {
                    case Message.TriggerEnter: c.OnTriggerEnter(other!); break;
                    case Message.TriggerStay: c.OnTriggerStay(other!); break;
                    case Message.TriggerExit: c.OnTriggerExit(other!); break;
                    case Message.Press: c.OnPress(); break;
                    case Message.Drag: c.OnPressDrag(); break;
                    case Message.DragBegin: c.OnPressDragBegin(); break;
                    case Message.DragMoved: c.OnPressDragMoved(); break;
                    case Message.DragEnd: c.OnPressDragEnd(); break;
                    default: c.OnRelease(); break;
                }
            }
            catch (LoggedErrorException) { throw; }
            catch (Exception ex)
            {
                _engine.Lifecycle.ReportException(c, message switch
                {
                    Message.TriggerEnter => "trigger enter",
                    Message.TriggerStay => "trigger stay",
                    Message.TriggerExit => "trigger exit",
                    Message.Press => "press",
                    Message.Drag => "press drag",
                    Message.DragBegin => "press drag begin",
                    Message.DragMoved => "press drag moved",
                    Message.DragEnd => "press drag end",
                    _ => "release",
                }, ex);
            }
        }
    }

    // ---- shapes ----

    /// <summary>Exact overlap of two colliders' current world shapes (refreshed by the caller).</summary>
    private static bool ShapesOverlap(Collider2D a, Collider2D b)
    {
        if (b.MinX > a.MaxX || b.MaxX < a.MinX || b.MinY > a.MaxY || b.MaxY < a.MinY) return false;
        if (a.Kind == Collider2D.ShapeKind.Circle)
            return b.Kind == Collider2D.ShapeKind.Circle
                ? Geometry2D.CircleCircle(a.WorldCenter, a.WorldRadius, b.WorldCenter, b.WorldRadius)
                : Geometry2D.CirclePolygon(a.WorldCenter, a.WorldRadius, b.WorldPoints, b.WorldPointCount);
        return b.Kind == Collider2D.ShapeKind.Circle
            ? Geometry2D.CirclePolygon(b.WorldCenter, b.WorldRadius, a.WorldPoints, a.WorldPointCount)
            : Geometry2D.PolygonPolygon(a.WorldPoints, a.WorldPointCount, b.WorldPoints, b.WorldPointCount);
    }

    private bool Counts(Collider2D c, int layerMask, bool forQuery)
    {
        if (forQuery && c.IsTrigger && !QueriesHitTriggers) return false;
        var obj = c.SceneObjectOrNull;
        if (obj == null || !LayerTable.InMask(obj.Layer, layerMask)) return false;
        return IsSimulated(c);
    }

    // ---- queries ----
    // Results come in collider id order (first registration). The list overloads clear the list, fill it and
    // return the count; they allocate nothing.

    /// <summary>The first collider whose shape holds the point.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerTable.AllLayers)
    {
        foreach (var c in _colliders)
            if (Counts(c, layerMask, true) && c.OverlapPoint(point)) return c;
        return null;
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = LayerTable.AllLayers)
    {
        results.Clear();
        foreach (var c in _colliders)
            if (Counts(c, layerMask, true) && c.OverlapPoint(point)) results.Add(c);
        return results.Count;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerTable.AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapPointAll(point, list, layerMask);
        return list.ToArray();
    }

    /// <summary>The first collider that overlaps the circle.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = LayerTable.AllLayers)
    {
        foreach (var c in _colliders)
            if (Counts(c, layerMask, true) && HitsCircle(c, center, radius)) return c;
        return null;
    }

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = LayerTable.AllLayers)
    {
        results.Clear();
        foreach (var c in _colliders)
            if (Counts(c, layerMask, true) && HitsCircle(c, center, radius)) results.Add(c);
        return results.Count;
    }

    /// <summary>Every collider that overlaps the circle, on the layers of <paramref name="layerMask"/>.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerTable.AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapCircleAll(center, radius, list, layerMask);
        return list.ToArray();
    }

    /// <summary>Every collider that overlaps the circle on the named layer (an unknown name throws).</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, string layerName) =>
        OverlapCircleAll(center, radius, 1 << Layers[layerName]);

    /// <summary>The first collider that overlaps the box of <paramref name="size"/> around <paramref name="center"/>, turned by degrees.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = LayerTable.AllLayers)
    {
        Geometry2D.BoxCorners(center, size, angleDegrees, _probePoints);
        foreach (var c in _colliders)
            if (Counts(c, layerMask, true) && HitsPolygon(c, _probePoints, 4)) return c;
        return null;
    }

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, List<Collider2D> results, int layerMask = LayerTable.AllLayers)
    {
        results.Clear();
        Geometry2D.BoxCorners(center, size, angleDegrees, _probePoints);
        foreach (var c in _colliders)
            if (Counts(c, layerMask, true) && HitsPolygon(c, _probePoints, 4)) results.Add(c);
        return results.Count;
    }

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = LayerTable.AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapBoxAll(center, size, angleDegrees, list, layerMask);
        return list.ToArray();
    }

    /// <summary>
    /// The colliders (other than itself) that overlap <paramref name="collider"/> now; none when it is not in the
    /// simulation. Colliders of the same object are included.
    /// </summary>
    public int OverlapCollider(Collider2D collider, List<Collider2D> results, int layerMask = LayerTable.AllLayers)
    {
        results.Clear();
        if (collider.World != this || !IsSimulated(collider)) return 0;
        collider.RefreshShape();
        foreach (var c in _colliders)
        {
            if (c == collider || !Counts(c, layerMask, true)) continue;
            c.RefreshShape();
            if (ShapesOverlap(collider, c)) results.Add(c);
        }
        return results.Count;
    }

    public Collider2D[] OverlapCollider(Collider2D collider, int layerMask = LayerTable.AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapCollider(collider, list, layerMask);
        return list.ToArray();
    }

    /// <summary>Both are in the simulation of this world and their shapes overlap now (geometry, not last step's contacts).</summary>
    public bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a == b || a.World != this || b.World != this || !IsSimulated(a) || !IsSimulated(b)) return false;
        a.RefreshShape(); b.RefreshShape();
        return ShapesOverlap(a, b);
    }

    /// <summary>The collider overlaps some other collider on the layers of the mask.</summary>
    public bool IsTouchingLayers(Collider2D collider, int layerMask = LayerTable.AllLayers)
    {
        if (collider.World != this || !IsSimulated(collider)) return false;
        collider.RefreshShape();
        foreach (var c in _colliders)
        {
            if (c == collider || !Counts(c, layerMask, false)) continue;
            c.RefreshShape();
            if (ShapesOverlap(collider, c)) return true;
        }
        return false;
    }

    private static bool HitsCircle(Collider2D c, Vector2 center, float radius)
    {
        c.RefreshShape();
        if (center.X - radius > c.MaxX || center.X + radius < c.MinX || center.Y - radius > c.MaxY || center.Y + radius < c.MinY) return false;
        return c.Kind == Collider2D.ShapeKind.Circle
            ? Geometry2D.CircleCircle(c.WorldCenter, c.WorldRadius, center, radius)
            : Geometry2D.CirclePolygon(center, radius, c.WorldPoints, c.WorldPointCount);
    }

    private static bool HitsPolygon(Collider2D c, Vector2[] pts, int n)
    {
        c.RefreshShape();
        return c.Kind == Collider2D.ShapeKind.Circle
            ? Geometry2D.CirclePolygon(c.WorldCenter, c.WorldRadius, pts, n)
            : Geometry2D.PolygonPolygon(c.WorldPoints, c.WorldPointCount, pts, n);
    }

    // ---- presses ----

    /// <summary>
    /// Press, drag and release on objects' own colliders, once per frame right after the UI's pointer step.
    /// <para>
    /// On the frame the pointer goes down, the colliders holding the pointer (triggers included,
    /// <see cref="PressLayerMask"/> applied) are candidates: a collider under an overlay canvas is tested with the
    /// screen point (its world space is screen pixels), any other with the world point through the main camera
    /// (without a camera only overlay colliders can be pressed). Overlay ones are above world ones; among overlay
    /// ones the higher canvas sorting order, then the later in hierarchy order wins; among world ones (a camera-space
    /// canvas's included) the one whose object's world z is smallest (nearest the camera), ties to the later in
    /// hierarchy order (kept scene, then active scene; parents before children, siblings in order).
    /// </para>
    /// <para>
    /// A UI graphic hit by this frame's UI raycast on a canvas whose <see cref="GraphicRaycaster.BlocksWorldPresses"/>
    /// is set blocks the winner unless the winner is drawn above it by the render rule (see <see cref="RenderSystem"/>)
    /// or the graphic is on the winner's object or below it.
    /// </para>
    /// <para>
    /// The winner's object gets OnPress. Each later frame while held it gets OnPressDrag; once the pointer has moved
    /// the UI's <see cref="UiSystem.DragThreshold"/> pixels from the press point, OnPressDragBegin, and then
    /// OnPressDragMoved on that frame and on every later frame in which the pointer moved. On the frame the pointer goes
    /// up it gets OnRelease wherever the pointer is, then OnPressDragEnd if it was dragged. Each call goes to the
    /// components enabled at the time, in component order.
    /// </para>
    /// </summary>
    internal void ProcessPointer()
    {
        var input = _engine.Input;
        if (input.WentDown)
        {
            _pressed = null;
            _dragging = false;
            _pressScreen = input.Position;
            var best = FindPressed(input.Position);
            if (best == null) return;
            _pressed = best.SceneObject;
            SendPointer(_pressed, Message.Press);
        }
        else if (_pressed != null)
        {
            var o = _pressed;
            if (!input.Held)
            {
                var dragged = _dragging;
                _pressed = null;
                _dragging = false;
                SendPointer(o, Message.Release);
                if (dragged) SendPointer(o, Message.DragEnd);
                return;
            }
            SendPointer(o, Message.Drag);
            if (_pressed != o) return;
            if (!_dragging)
            {
                var t = _engine.Ui.DragThreshold;
                if (Vector2.DistanceSquared(_pressScreen, input.Position) < t * t) return;
                _dragging = true;
                SendPointer(o, Message.DragBegin);
                if (_pressed == o) SendPointer(o, Message.DragMoved);
            }
            else if (input.Delta != Vector2.Zero) SendPointer(o, Message.DragMoved);
        }
    }

    /// <summary>The collider a press at a screen point goes to (see <see cref="ProcessPointer"/>), or null.</summary>
    public Collider2D? FindPressed(Vector2 screen)
    {
        var camera = _engine.Rendering.MainCamera;
        var world = Vector2.Zero;
        if (camera != null) { var w = camera.ScreenToWorld(new Vector3(screen, 0f)); world = new Vector2(w.X, w.Y); }
        Collider2D? best = null;
        Canvas? bestOverlay = null;
        var bestZ = 0f;
        foreach (var c in _colliders)
        {
            if (!Counts(c, PressLayerMask, false)) continue;
            var overlay = Canvas.Of(c.SceneObject) is { IsCameraSpace: false } oc ? oc.RootCanvas : null;
            if (overlay != null ? !c.OverlapPoint(screen) : camera == null || !c.OverlapPoint(world)) continue;
            var z = c.Transform.Position.Z;
            bool wins;
            if (best == null) wins = true;
            else if ((overlay != null) != (bestOverlay != null)) wins = overlay != null;
            else if (overlay != null)
                wins = overlay.SortingOrder != bestOverlay!.SortingOrder
                    ? overlay.SortingOrder > bestOverlay.SortingOrder
                    : CompareDrawOrder(c.SceneObject, best.SceneObject) > 0;
            else wins = z < bestZ || (z == bestZ && CompareDrawOrder(c.SceneObject, best.SceneObject) > 0);
            if (!wins) continue;
            best = c;
            bestOverlay = overlay;
            bestZ = z;
        }
        if (best != null && _engine.Ui.Pointer.RaycastHit is { } hit && Blocks(hit) && !DrawnAbove(best.SceneObject, hit)) return null;
        return best;
    }

    private static bool Blocks(SceneObject uiHit)
    {
        for (var o = uiHit; o != null; o = o.Parent)
            if (o.GetComponent<GraphicRaycaster>() is { } r) return r.BlocksWorldPresses;
        return false;
    }

    /// <summary>Whether a collider's object shows above a UI object hit by the raycast (or owns it).</summary>
    private bool DrawnAbove(SceneObject obj, SceneObject uiHit)
    {
        for (var o = uiHit; o != null; o = o.Parent)
            if (o == obj) return true;
        var hitEntry = Canvas.EntryOf(uiHit);
        if (hitEntry == null) return true;
        var entries = _engine.Ui.Entries;
        if (Canvas.EntryOf(obj) is { } objEntry)
        {
            if (objEntry == hitEntry) return CompareDrawOrder(obj, uiHit) > 0;
            return IndexOf(entries, objEntry) > IndexOf(entries, hitEntry);
        }
        if (!hitEntry.EntryInWorld) return false;
        // A world object against a camera-space canvas: the world pass's rule, the canvas winning a tie.
        var layer = 0;
        var order = 0;
        if (obj.GetComponent<WorldDrawable>() is { } d) { layer = _engine.Rendering.SortingLayers.IndexOf(d.SortingLayerName); order = d.SortingOrder; }
        return RenderSystem.CompareKeys(layer, order, obj.Transform.Position.Z, hitEntry.EntryLayer, hitEntry.SortingOrder, hitEntry.EntryZ) > 0;
    }

    /// <summary>The object a press at this screen point would go to, or null.</summary>
    public SceneObject? PressTargetAt(Vector2 screen) => FindPressed(screen)?.SceneObject;

    private static int IndexOf(IReadOnlyList<Canvas> list, Canvas c)
    {
        for (var i = 0; i < list.Count; i++) if (list[i] == c) return i;
        return -1;
    }

    private void SendPointer(SceneObject obj, Message kind) => Deliver(obj, kind, null);

    /// <summary>Negative when <paramref name="a"/> draws before <paramref name="b"/>.</summary>
    internal int CompareDrawOrder(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        var pa = DrawPath(a);
        var pb = DrawPath(b);
        var n = Math.Min(pa.Count, pb.Count);
        for (var i = 0; i < n; i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    private List<int> DrawPath(SceneObject o)
    {
        var path = new List<int>();
        var top = o;
        for (var x = o; x != null; x = x.Parent) { path.Add(x.SiblingIndex); top = x; }
        path.Add(top.Scene == _engine.Scenes.Persistent ? 0 : 1);
        path.Reverse();
        return path;
    }

    // ---- types ----

    private readonly record struct Pair(Collider2D A, Collider2D B);

    /// <summary>What a collider's object is told: a trigger contact or a press on it.</summary>
    private enum Message : byte { TriggerEnter, TriggerStay, TriggerExit, Press, Drag, Release, DragBegin, DragMoved, DragEnd }

    private readonly record struct TriggerEvent(Message Kind, Pair Pair);

    private sealed class SweepOrder : IComparer<Collider2D>
    {
        public static readonly SweepOrder Instance = new();
        // List.Sort(IComparer) wraps the comparer in a new delegate each call; a cached delegate sorts without allocating.
        public static readonly Comparison<Collider2D> Comparison = Instance.Compare;
        public int Compare(Collider2D? x, Collider2D? y)
        {
            var c = x!.MinX.CompareTo(y!.MinX);
            return c != 0 ? c : x.Id.CompareTo(y.Id);
        }
    }

    private sealed class PairOrder : IComparer<Pair>
    {
        public static readonly PairOrder Instance = new();
        public static readonly Comparison<Pair> Comparison = Instance.Compare;
        public int Compare(Pair x, Pair y)
        {
            var c = x.A.Id.CompareTo(y.A.Id);
            return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
        }
    }
}
