/*
 * Runs the timed half of a tap tool: the approach to a spot and the answer to each tap.
 * OnTriggerEnter starts the approach, which sets _onSpot, moves the tool and only on arrival sets
 * readyForTapping; from then on OnPress starts Taped for each accepted tap. The last tap marks the
 * spot done and resets the count and flags, so the next spot goes through the same cycle. Once no
 * spot is left, the task is counted for the level.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TapTool
{
    public void GoToPositionAndAnimate(SceneObject target) => StartSequence(GoToPositionAndAnimateSequence(target));

    public IEnumerator GoToPositionAndAnimateSequence(SceneObject target)
    {
        _onSpot = true;
        var drag = Drag;
        buttonsHolder?.SetActive(false);
        tutorialObjectHolder?.SetActive(true);
        StartSequence(DisableMovementForAllItemsAfterTime(0f));
        if (drag != null) { drag.returnToStartPosition = false; drag.isHoldingItem = true; }
        // A step of 0.2 every 0.02 s is about 10 units a second. MoveTowards stops at its goal, so
        // a step longer than ArriveDistance can't overshoot: from 1 unit away the tool arrives in
        // about five steps.
        while (target.IsAlive && PlaneDistance(Transform.Position, target.Transform.Position) > ArriveDistance)
        {
            // Across the mouth only: the tray's depth would eat the step and keep the tool from settling for a second.
            var at = Transform.Position;
            var goal = target.Transform.Position;
            Transform.Position = MathX.MoveTowards(at, new Vector3(goal.X, goal.Y, at.Z), ApproachStep);
            yield return Wait.Seconds(0.02f);
        }
        if (!target.IsAlive) yield break;
        if (ObjectAnimateWhenTargetReached) TreatmentLevel.PlayState(target.Find("AnimationHolder")?.GetComponent<Animator>(), target.Name + "Active");
        readyForTapping = true;
        // Closes the last gap and takes over the spot's depth, which the loop left alone.
        Transform.Position = target.Transform.Position;
        if (setItemScaleWhenTargetReached) Transform.LocalScale = itemReachedScale;
        if (SceneObject.Children.Count > 1) SceneObject.Children[1].SetActive(true);
        Level?.DeactivateInnerItemsMovement();
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public IEnumerator Taped()
    {
        var target = activeSceneObject;
        // Presses during the wait below are ignored, so quick tapping can't count twice or restart
        // the animation.
        canTap = false;
        if (itemSound.Length > 0) Sounds.Play(itemSound);
        // The count rises only after the wait, so with 4 taps needed, counts 0 to 2 play the
        // normal tap and count 3 the final one.
        TreatmentLevel.PlayState(anim, tapsOnItem < tapsNeeded - 1 ? animationName : Name + "TapingFinal");
        tappingAnimationHolder?.SetActive(false);
        yield return Wait.Seconds(0.7f);
        tapsOnItem++;
        if (tapsOnItem != tapsNeeded)
        {
            canTap = true;
            tappingAnimationHolder?.SetActive(true);
            yield break;
        }
        // targetItems and itemsDone share their indexes. The spot has to be marked before the
        // check for finished spots below, or the last one would never complete the tool.
        var i = target != null ? targetItems.IndexOf(target) : -1;
        if (i >= 0) itemsDone[i] = true;
        TreatmentLevel.PlayState(anim, Name + "Idle");
        if (Drag is { } drag) { drag.isHoldingItem = false; drag.returnToStartPosition = true; }
        SetPendingIndicators(false);
        if (SceneObject.Children.Count > 1) SceneObject.Children[1].SetActive(false);
        // The tool goes back to the tray and is taken to its next spot: the count and both flags start again.
        tapsOnItem = 0;
        canTap = true;
        readyForTapping = false;
        _onSpot = false;
        if (CheckIfAllItemsAreFinished()) FinishAllSpots();
        // Between spots the level's buttons come back too, not only after the last one.
        tutorialObjectHolder?.SetActive(false);
        buttonsHolder?.SetActive(true);
        if (thisItemMakesCharacterSad && !PatientTreated) Level?.PlayCharacter("CharacterIdle");
        if (target != null && playFinishedItemUsingParticle)
        {
            Sounds.Play("SmallParticle");
            target.Find("ParticleHolder")?.GetComponent<ParticleSystem>()?.Play();
        }
        EnableMovementForAllItems();
        if (hideTargetGraphics && target != null)
        {
            yield return Wait.Seconds(1f);
            // The spot may have been destroyed during the wait.
            if (target.IsAlive) target.Find("AnimationHolder")?.SetActive(false);
        }
    }

    /// <summary>
    /// Reached once per tool, because OnPress and OnTriggerEnter turn away finished spots, so the
    /// level counts the task a single time.
    /// </summary>
    private void FinishAllSpots()
    {
        PlayCheckIcon("CheckIconVisible");
        TreatmentLevel.PlayState(finishedUsingItemMarkHolder?.GetComponent<Animator>(), "ItemDoneAnimation");
        PlayCheckIcon("CheckIconFinished");
        Level?.CountTask(this);
    }

    public IEnumerator DisableMovementForAllItemsAfterTime(float time)
    {
        yield return Wait.Seconds(time);
        TrayDragging.FreezeAround(SceneObject, Level);
    }

    /// <summary>The tray's tools move again and glide home, except those still locked by a video (the level's rule).</summary>
    public void EnableMovementForAllItems()
    {
        if (Level is { } level) level.GiveDraggingBack();
        else if (Drag is { } own) { own.Enabled = true; own.returningToStartPosition = true; }
    }
}
