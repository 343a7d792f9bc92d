using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>A thorn or creature on the cat: picked by the pincette, it flies home when let go off the tray.</summary>
public class ThornScrpt : Component
{
    public bool thornRemoved;
    public Vector3 startingPosition;
    public float movingSpeed = 0.3f;

    /// <summary>Where the object sits on the patient, so it goes back there (and moves with the cat).</summary>
    public SceneObject? home;

    public void SetThornAtTheBegining()
    {
        thornRemoved = false;
        home ??= SceneObject.Parent;
        startingPosition = Engine.Spaces.WorldPointOf(SceneObject);
    }

    public void ReturnToStartPosition() => StartSequence(FlyHome());

    private IEnumerator FlyHome()
    {
        var spaces = Engine.Spaces;
        var step = movingSpeed * Engine.Screen.Dpi / 96f;
        while (true)
        {
            var p = spaces.WorldPointOf(SceneObject);
            var to = new Vector2(startingPosition.X - p.X, startingPosition.Y - p.Y);
            var distance = to.Length();
            if (distance <= 0.02f || distance <= step) break;
            spaces.PlaceAtWorld(SceneObject, new Vector2(p.X, p.Y) + to / distance * step);
            yield return Wait.Seconds(0.01f);
        }
        spaces.PlaceAtWorld(SceneObject, new Vector2(startingPosition.X, startingPosition.Y));
    }
}
