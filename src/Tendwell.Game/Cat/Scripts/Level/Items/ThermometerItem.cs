/*
 * Snaps the thermometer onto the mouth at first contact, stops its dragging, and runs Measure to
 * fill the bar before telling LevelManager that the tool is finished. _measuring is never cleared
 * here, so one instance measures once.
 */
using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>The thermometer: put into the mouth, it fills the fever bar and then finishes.</summary>
public class ThermometerItem : Component
{
    private bool _measuring;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Name != "Mouth" || _measuring) return;
        _measuring = true;
        var at = Engine.Spaces.WorldPointOf(other.SceneObject);
        Engine.Spaces.PlaceAtWorld(SceneObject, new System.Numerics.Vector2(at.X, at.Y));
        // Zero speed and a dropped hold keep the drag script from pulling the thermometer back out
        // of the mouth.
        if (GetComponent<ItemDragScritp>() is { } drag) { drag.draggingSpeed = 0f; drag.isHoldingItem = false; }
        other.GetComponent<Animator>()?.Play("MouthOpen");
        SoundManager.Instance?.PlayThermometerFillSound();
        GetComponent<Animator>()?.Play("ThermometerHot");
        StartSequence(Measure());
    }

    private IEnumerator Measure()
    {
        var bar = LevelManager.levelManager?.thermometerProgressBar?.GetComponent<Image>();
        // Steps of 0.02 every 0.02 seconds fill an empty bar in about one second. Without a bar
        // the loop is skipped and the tool finishes at once.
        while (bar != null && bar.FillAmount <= 1f)
        {
            bar.FillAmount += 0.02f;
            yield return Wait.Seconds(0.02f);
            if (bar.FillAmount >= 1f) break;
        }
        LevelManager.levelManager?.FinishedUsingItem();
    }
}
