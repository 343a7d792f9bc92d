/*
 * Moves thorns or creatures one at a time from the cat to a tray. Touching one hangs it on
 * pickedObjectHolder through Pick; touching the matching tray calls Drop, which puts it in a slot
 * and fills the bar; letting go elsewhere, or pausing the app, sends it home through DropItem.
 * holdingThorn guards all three steps, and Held finds the load as the holder's first child.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>The pincette and the clamp: pick thorns or creatures off the cat one at a time into a tray.</summary>
public class PincetteItem : Component
{
    public SceneObject[] removedThorns = [];
    public ThornScrpt[] thorns = [];
    public int thornsRemoved;
    public bool holdingThorn;
    public SceneObject? pickedObjectHolder;

    private static LevelManager? Level => LevelManager.levelManager;

    public void StartPinceteAndThornsGame() => StartSequence(Starting());

    private IEnumerator Starting()
    {
        yield return Wait.Seconds(0.2f);
        if (Level?.itemsProgressbar is { } bar)
        {
            bar.SetActive(true);
            if (bar.GetComponent<Image>() is { } own) own.FillAmount = 0f;
        }
        foreach (var t in thorns) t.SetThornAtTheBegining();
        thornsRemoved = 0;
        holdingThorn = false;
    }

    private SceneObject? Held => pickedObjectHolder is { Children.Count: > 0 } h ? h.Children[0] : null;

    /// <summary>
    /// A thorn already marked removed can't be picked again out of the tray. The first three thorns
    /// fill 0.25 each; with three removed, 3 + 1 &gt; 3 makes the next one fill 1. Creatures fill
    /// 0.25 each time.
    /// </summary>
    protected override void OnTriggerEnter(Collider2D other)
    {
        var thorn = other.GetComponent<ThornScrpt>();
        if (other.Name == "Thorn" && Name == "PincetteItem" && !holdingThorn && thorn is { thornRemoved: false })
        {
            Pick(other.SceneObject);
            SoundManager.Instance?.PlayThornPullSound();
        }
        else if (other.Name == "RemovedThorns" && holdingThorn) Drop(thornsRemoved + 1 > 3 ? 1f : 0.25f);
        else if (other.Name == "Creature" && Name == "ClampItem" && !holdingThorn && thorn is { thornRemoved: false })
        {
            Pick(other.SceneObject);
            SoundManager.Instance?.PlaySnakeCaughtSound();
        }
        else if (other.Name == "RemovedCreatures" && holdingThorn) Drop(0.25f);
    }

    private void Pick(SceneObject o)
    {
        o.SetParent(pickedObjectHolder, false);
        // A zero local position puts the object exactly on the holder, wherever it was touched.
        o.Transform.LocalPosition = Vector3.Zero;
        holdingThorn = true;
        Tip()?.Play("PincetteGrab");
    }

    private void Drop(float fill)
    {
        if (Held is not { } o) return;
        // Slots are used in order and the last one takes any surplus: with three slots, the fourth
        // object joins the third at index 2. The array needs at least one slot.
        var slot = removedThorns[Math.Min(thornsRemoved, removedThorns.Length - 1)];
        o.SetParent(slot, false);
        o.Transform.LocalPosition = Vector3.Zero;
        if (o.GetComponent<ThornScrpt>() is { } t) t.thornRemoved = true;
        holdingThorn = false;
        thornsRemoved++;
        Level?.FillProgressBar(fill);
        Tip()?.Play("PincetteRelease");
    }

    private Animator? Tip() => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Animator>() : null;

    protected override void OnRelease() => DropItem();

    protected override void OnAppPause(bool paused)
    {
        if (paused) DropItem();
    }

    /// <summary>Lets go of the held object, which flies home; the pincette picks nothing for 0.2 s.</summary>
    public void DropItem()
    {
        // After a drop in the tray holdingThorn is already false, so the release that follows
        // doesn't send the object home.
        if (!holdingThorn || Held is not { } o) return;
        // The object leaves the holder before it returns, or it would keep moving with the tool.
        // Without a known home it goes under the tool's own parent.
        o.SetParent(o.GetComponent<ThornScrpt>()?.home ?? SceneObject.Parent, true);
        o.GetComponent<ThornScrpt>()?.ReturnToStartPosition();
        holdingThorn = false;
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            // The tool still overlaps the object it just let go, and an active collider could pick
            // it up again at once.
            box.Enabled = false;
            CallLater(nameof(EnableCollider), 0.2f);
        }
        Tip()?.Play("PincetteRelease");
    }

    public void EnableCollider()
    {
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }
}
