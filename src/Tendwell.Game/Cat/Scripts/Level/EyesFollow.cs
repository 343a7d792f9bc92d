using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>A pupil that looks toward the finger, never further than a limit from its rest point, and eases back.</summary>
public class EyesFollow : Component
{
    public SceneObject? reference;
    public float factor = 20f;
    public float limit = 50f;

    protected override void OnLateFrame()
    {
        if (reference == null) return;
        var rest = Engine.Spaces.WorldPointOf(reference);
        var eye = Engine.Spaces.WorldPointOf(SceneObject);
        var t = Math.Clamp(factor * Time.DeltaTime, 0f, 1f);
        var goal = new Vector2(rest.X, rest.Y);
        if (Input.Held)
        {
            var p = Engine.Spaces.PointerWorld;
            var offset = factor * (new Vector2(p.X, p.Y) - goal);
            if (offset.Length() > limit) offset = Vector2.Normalize(offset) * limit;
            goal += offset;
        }
        var e = new Vector2(eye.X, eye.Y);
        Engine.Spaces.PlaceAtWorld(SceneObject, e + (goal - e) * t);
    }
}
