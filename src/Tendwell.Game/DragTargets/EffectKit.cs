using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// Scene-builder helpers for the effect framework: the canvas's top limit, a draggable item and its zones, so a
/// mini-game's builder states only where things are and which rule each zone has. Positions and sizes are canvas
/// units, placed as <see cref="SceneKit.Place"/> does.
/// </summary>
public static class EffectKit
{
    /// <summary>"Canvas/TopLimit": the highest point a dragged item follows the finger to.</summary>
    public static SceneObject TopLimit(SceneObject canvas, float y) =>
        SceneKit.Place(canvas.AddChild("TopLimit", ui: true), new Vector2(0, y), new Vector2(10, 10));

    /// <summary>A draggable picture: it takes drags, has a trigger box of its size and a body that only triggers.</summary>
    public static T Item<T>(SceneObject parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Action<T>? setup = null)
        where T : DragItem, new()
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, size);
        o.AddComponent<Image>(i => i.Sprite = sprite);
        o.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
        o.AddComponent<Rigidbody2D>(r => { r.BodyType = RigidbodyType2D.Kinematic; r.GravityScale = 0f; });
        return o.AddComponent(setup ?? (_ => { }));
    }

    /// <summary>
    /// A target zone of the item with its condition, listed in the item's targets (its index is the order of these
    /// calls). A zone whose rule works on its picture needs one; other zones may be invisible. The zone never takes touches.
    /// </summary>
    public static T Zone<T>(DragItem item, SceneObject parent, string name, Vector2 position, Vector2 size,
        Action<T>? setup = null, Sprite? sprite = null) where T : TargetZone, new()
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, size);
        if (sprite != null || typeof(IPictureZone).IsAssignableFrom(typeof(T))) o.AddComponent<Image>(i => { i.Sprite = sprite; i.RaycastTarget = false; });
        var box = o.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
        item.targets.Add(box);
        return o.AddComponent(setup ?? (_ => { }));
    }
}
