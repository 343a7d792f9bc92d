/*
 * Runs tools that work by touching a place rather than by being held there. The first switch-on,
 * or a call to StartDraggAndDropGame, starts a round that prepares the bar, clears the drop state
 * and opens the places' colliders. Touching a listed place then starts two sequences, FlyTo for
 * the movement and FinishWait for the report to LevelManager, while the trigger handler plays the
 * tool's own effects. The needle leaves this path early: it marks a wound for sewing and finishes
 * at once.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>A tool dropped onto its place, where it flies and stays; the needle only picks the wound to sew.</summary>
public class DragItemToAppropriatePlace : Component
{
    public int objectsSuccessfullyDragged;
    public SceneObject[] placesToDragItem = [];
    public bool justDropItem;

    /// <summary>The place's picture once the tool has landed on it (the ear shows clean under the cotton); null keeps it.</summary>
    public Sprite? treatedPlaceSprite;

    /// <summary>
    /// Tools named here hide the shared bar when a round starts; others show it, emptied.
    /// </summary>
    private static readonly string[] WithoutBar = ["CottonPiece", "Vakcine", "Spoon", "IceBag", "BandageItem"];
    /// <summary>
    /// Latched by the first accepted touch, so a second place or a repeated entry counts for
    /// nothing until Starting clears it.
    /// </summary>
    private bool _dropped;

    private static SoundManager? Sounds => SoundManager.Instance;
    private static LevelManager? Level => LevelManager.levelManager;

    protected override void OnSwitchedOn()
    {
        // Later switch-ons start no new round; that takes a call to StartDraggAndDropGame.
        if (!_startedOnce) { _startedOnce = true; StartDraggAndDropGame(); }
    }

    private bool _startedOnce;

    public void StartDraggAndDropGame() => StartSequence(Starting());

    private IEnumerator Starting()
    {
        if (Level?.itemsProgressbar is { } bar)
        {
            var shows = !WithoutBar.Contains(Name);
            bar.SetActive(shows);
            if (shows && bar.GetComponent<Image>() is { } own) own.FillAmount = 0f;
        }
        // Before the drag has taken its home (the first switch-on) the needle already stands in its slot.
        if (Name == "Needle" && GetComponent<ItemDragScritp>() is { HasHome: true } drag)
            Engine.Spaces.PlaceAtWorld(SceneObject, new Vector2(drag.startPosition.X, drag.startPosition.Y));
        yield return Wait.Seconds(0.2f);
        objectsSuccessfullyDragged = 0;
        _dropped = false;
        // Landing switches the touched place's collider off, so a new round has to open it again.
        foreach (var place in placesToDragItem)
            if (place.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    public bool IsElementInArray(SceneObject element) => placesToDragItem.Contains(element);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (Name == "Needle")
        {
            // The needle must be in the finger's hold: brushing a wound while it glides home
            // chooses nothing.
            if (other.Name != "ShawingWound" || GetComponent<ItemDragScritp>() is not { isHoldingItem: true } held) return;
            // The new name keeps this wound from being chosen again and is the one Plaster looks
            // for before it sticks.
            other.SceneObject.Name = "ShawedWound";
            Sounds?.characterKuka?.Play();
            if (Level != null) Level.woundForSewing = other.SceneObject;
            Level?.FinishedUsingItem();
            held.isHoldingItem = false;
            return;
        }
        if (_dropped || !IsElementInArray(other.SceneObject)) return;
        _dropped = true;
        objectsSuccessfullyDragged++;
        StartSequence(FinishWait());
        // Zero speed makes the drag's step zero, both toward the finger and toward home, so it
        // can't pull against FlyTo.
        if (GetComponent<ItemDragScritp>() is { } d) d.draggingSpeed = 0f;
        var place = other.SceneObject;
        StartSequence(FlyTo(this, SceneObject, place));
        switch (Name)
        {
            case "Vakcine":
                ItemHints.SetImage(placesToDragItem[0], false);
                Sounds?.PlayVakcineSound();
                GetComponent<Animator>()?.Play("VakcineShot");
                break;
            case "BandageItem":
                Sounds?.PlayBandageSound();
                Level?.CurrentPatient?.bandageImageHolder?.GetComponent<Animator>()?.Play("BandageImageShow");
                ItemHints.SetImage(Level?.CurrentPatient?.bandagePlace, false);
                GetComponent<Animator>()?.Play("BandageUnroll");
                CallLater(nameof(StopBandage), 0.7f);
                break;
            case "IceBag":
                ItemHints.SetFirstChildImage(placesToDragItem[0], false);
                Sounds?.PlayIceBagSound();
                break;
            case "CottonPiece":
                ItemHints.SetFirstChildImage(placesToDragItem[0], false);
                SceneObject.SetParent(placesToDragItem[0], true);
                GetComponent<Animator>()?.Play("CottonPieceInEar");
                // The piece left in the ear is smaller than the one in the tray.
                if (SceneObject.RectTransform is { } rt) rt.SizeDelta = new Vector2(90, 80);
                break;
        }
        if (treatedPlaceSprite != null && place.GetComponent<Image>() is { } placeImage) placeImage.Sprite = treatedPlaceSprite;
        other.Enabled = false;
    }

    public void StopBandage() => Sounds?.StopBandageSound();

    /// <summary>Flies an object onto a place, then sparkles there. The object stops taking the finger.</summary>
    internal static IEnumerator FlyTo(Component owner, SceneObject item, SceneObject place)
    {
        // The drag component goes off first, because its easing home would fight the flight.
        if (item.GetComponent<ItemDragScritp>() is { } drag) { drag.isHoldingItem = false; drag.Enabled = false; }
        var spaces = owner.Engine.Spaces;
        while (true)
        {
            var p = spaces.WorldPointOf(item);
            var goal = spaces.WorldPointOf(place);
            // The place is read again on each pass, so a moving one is followed. Each step closes
            // a share of the gap: at a frame time of 0.02 s the share is 0.3, so a gap of 1
            // shrinks to 0.7, then 0.49, and falls under 0.02 after 11 steps. The exact placement
            // after the loop removes what is left.
            if (Math.Abs(goal.X - p.X) <= 0.02f && Math.Abs(goal.Y - p.Y) <= 0.02f) break;
            var t = Math.Clamp(owner.Time.DeltaTime * 15f, 0f, 1f);
            spaces.PlaceAtWorld(item, new Vector2(p.X + (goal.X - p.X) * t, p.Y + (goal.Y - p.Y) * t));
            yield return Wait.Seconds(0.02f);
        }
        var end = spaces.WorldPointOf(place);
        spaces.PlaceAtWorld(item, new Vector2(end.X, end.Y));
        if (Level?.sparcleParticle is { } sparkle)
        {
            spaces.PlaceAtWorld(sparkle.SceneObject, new Vector2(end.X, end.Y));
            sparkle.Play();
        }
    }

    /// <summary>
    /// Holds the report back so the effects can be seen: 0.7 s for a tool in general, 0.7 + 1.4 =
    /// 2.1 s for Vakcine.
    /// </summary>
    private IEnumerator FinishWait()
    {
        if (Name == "Spoon")
        {
            Sounds?.PlaySyrupSound();
            GetComponent<Animator>()?.Play("GiveSirup");
            Level?.CurrentPatient?.mouth?.GetComponent<Animator>()?.Play("MouthSwallow");
        }
        yield return Wait.Seconds(0.7f);
        if (Name == "Vakcine") yield return Wait.Seconds(1.4f);
        // Landing hid the place's first child; this hides the picture on the place itself.
        if (Name == "IceBag") ItemHints.SetImage(placesToDragItem[0], false);
        // justDropItem finishes the tool directly; otherwise the report goes through the bar as a
        // full fill.
        if (justDropItem) Level?.FinishedUsingItem();
        else Level?.FillProgressBarForAmount(1f);
    }
}
