/*
 * Serves two roles, told apart by createdPlaster: a tray picture that asks LevelManager for a new
 * piece when pressed, and the piece itself, which follows the finger. A piece ends by sticking to
 * a sewn wound, by being eaten at the mouth, or by being destroyed in LetGo when the finger lifts
 * first. Sticking and eating both clear createdPlaster, which stops the following.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>A plaster or food picture of a tray, or a piece made from one that follows the finger.</summary>
public class Plaster : Component, IPointerDownReceiver
{
    public bool createdPlaster;
    public bool pointerDown;
    public bool eating;

    private static LevelManager? Level => LevelManager.levelManager;

    protected override void OnCreated() => pointerDown = createdPlaster;

    /// <summary>A tray picture: remembers its picture, then the clinic makes the piece under the finger.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        if (createdPlaster || Level == null) return;
        Level.clickedPlasterImage = GetComponent<Image>()?.Sprite;
        if (Name.Contains("Food")) Level.CreateFood();
        else Level.CreatePlaster();
    }

    protected override void OnFrame()
    {
        if (!createdPlaster) return;
        // The lift may be noticed here or in OnLateFrame; _letGo makes the second call harmless.
        if (!Input.Held) { LetGo(); return; }
        var w = Engine.Spaces.ScreenToWorld(Input.Position);
        var p = Engine.Spaces.WorldPointOf(SceneObject);
        // Closes 20 times the frame time of the gap: 0.4 of it at 0.02 s, and all of it from 0.05
        // s up.
        var t = Math.Clamp(Time.DeltaTime * 30f / 1.5f, 0f, 1f);
        Engine.Spaces.PlaceAtWorld(SceneObject, new Vector2(p.X + (w.X - p.X) * t, p.Y + (w.Y - p.Y) * t));
    }

    protected override void OnLateFrame()
    {
        if (Input.WentUp) LetGo();
    }

    private bool _letGo;

    private void LetGo()
    {
        if (_letGo || !createdPlaster && !eating) return;
        _letGo = true;
        // Food being eaten is spared here, since its own delayed destroy lets the animation play
        // out.
        if (createdPlaster && !eating) Destroy(SceneObject);
        var tray = Name.Contains("Plaster") ? Level?.plastersScrollRect : Name.Contains("Food") ? Level?.foodScrollRect : null;
        if (tray?.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = true;
    }

    public void CheckOnMouseUpIfPlasterIsPlaced()
    {
        // A drag speed of zero, which landing in DragItemToAppropriatePlace sets, spares the
        // object.
        if (GetComponent<ItemDragScritp>() is { draggingSpeed: > 0f }) Destroy(SceneObject);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!createdPlaster || Level == null) return;
        if (other.Name == "ShawedWound" && Name.Contains("Plaster"))
        {
            createdPlaster = false;
            other.SceneObject.Name = "WoundFixed";
            SoundManager.Instance?.PlayPlasterSound();
            StartSequence(Stick(other.SceneObject));
            // Holds the count before this plaster, so 1 means the second one has just been stuck
            // and PlastersDone follows 0.7 s later.
            var before = LevelManager.plastersPasted++;
            if (before == 1) Level.CallLater(nameof(LevelManager.PlastersDone), 0.7f);
        }
        else if (other.Name == "Mouth" && Name.Contains("Food") && Level.ItemProgress < 0.999f)
        {
            Level.FillProgressBar(0.25f);
            // Read after the fill above, so the bite that completes the item is the one that calms
            // the aches.
            if (Level.CurrentItemDone)
                foreach (var ache in Level.CurrentPatient?.SceneObject.Descendants().Select(o => o.GetComponent<StomachAche>()).OfType<StomachAche>() ?? []) ache.Calm();
            other.GetComponent<Animator>()?.Play("MouthChew");
            eating = true;
            SoundManager.Instance?.PlayChewingSound();
            GetComponent<Animator>()?.Play("FoodEaten");
            createdPlaster = false;
            Destroy(SceneObject, 0.6f);
        }
    }

    private IEnumerator Stick(SceneObject wound)
    {
        // Waits for the flight to end before attaching; the rotation and scale come after that
        // because they are relative to the wound.
        yield return DragItemToAppropriatePlace.FlyTo(this, SceneObject, wound);
        SceneObject.SetParent(wound, true);
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
    }
}
