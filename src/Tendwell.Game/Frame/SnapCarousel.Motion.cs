/*
 * Runs the carousel's frame cycle: OnFrame reads the input, works out the current card, resizes it
 * and its neighbours, moves the content toward newLerpPosition and refreshes the arrows. The
 * target is set by SetLerpPositionToClosestSnapPoint once the strip is slow and not held, or by
 * StepTo after an arrow press; both raise lerping, and OnFrame lowers it on arrival. While
 * buttonPressed is set, a press cannot take hold of the strip and the arrows do not step.
 * OnCreated must have filled snapPositions first.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Frame;

// The per-frame snap, scaling and shading, and the arrows.
public partial class SnapCarousel
{
    protected override void OnFrame()
    {
        var n = Count;
        if (n == 0) return;
        var rt = RectTransform;
        if ((Input.WentDown || Input.Held) && !buttonPressed)
        {
            holdingRect = true;
            SetCurrentCharacter();
            // Aiming at the place the strip already has ends a running glide: the distance below
            // comes out as 0, so lerping drops in this same frame.
            newLerpPosition = new Vector3(rt.AnchoredPosition, 0f);
        }
        if (Input.WentUp) holdingRect = false;

        var velocity = _scroll == null ? 0f : MathF.Abs(horizontalList ? _scroll.Velocity.X : _scroll.Velocity.Y);
        // A flick runs on until it slows below 100. During a glide or a hold, only the card index
        // follows the position.
        if (!lerping && !holdingRect && velocity < 100f) SetLerpPositionToClosestSnapPoint();
        else SetCurrentCharacter();

        var c = Math.Clamp(currentCharacter, 0, n - 1);
        for (var k = Math.Max(0, c - 1); k <= Math.Min(n - 1, c + 1); k++) Rescale(k);

        if (lerping)
        {
            var p = new Vector3(rt.AnchoredPosition, 0f);
            // Covers a share of what is left: at 0.2 a gap of 340 becomes 272, then 217.6. Such
            // steps only creep closer, so the last unit is jumped.
            p += (newLerpPosition - p) * Math.Clamp(lerpingSpeed, 0f, 1f);
            rt.AnchoredPosition = new Vector2(p.X, p.Y);
            if (Vector3.Distance(p, newLerpPosition) < 1f)
            {
                rt.AnchoredPosition = new Vector2(newLerpPosition.X, newLerpPosition.Y);
                _scroll?.StopMovement();
                lerping = false;
                for (var k = 0; k < listOfCharacters.Count; k++)
                    if (k != currentCharacter) listOfCharacters[k].Transform.LocalScale = new Vector3(unfocusedElementsScale, unfocusedElementsScale, 1f);
            }
        }
        UpdateArrows();
    }

    /// <summary>
    /// Size falls evenly over one step between cards. With a step of 340 and the default scales, a
    /// card 170 off centre gets 1 - 0.3 * 0.5 = 0.85; from 340 on it stays at 0.7.
    /// </summary>
    private void Rescale(int k)
    {
        if (k >= listOfCharacters.Count) return;
        var centred = horizontalList ? snapPositions[k] : -snapPositions[k];
        var d = MathF.Abs(Along - centred);
        var f = focusedElementScale;
        var u = unfocusedElementsScale;
        var twoT = MathF.Abs(2f * HalfStep);
        var s = MathF.Max(u, MathF.Abs(f - (f - u) * d / twoT));
        listOfCharacters[k].Transform.LocalScale = new Vector3(s, s, 1f);
        if (!shadeUnfocusedCharacters) return;
        var v = shadePercentage == u ? s : MathF.Abs(1f - (1f - shadePercentage) * d / twoT);
        Shade(k, v);
    }

    private void Shade(int k, float v)
    {
        if (k < shadeImages.Length && shadeImages[k] is { } image) image.Color = new Color(v, v, v, image.Color.A);
    }

    /// <summary>
    /// Leaves half a gap of slack at each end: with snaps 340, 0, -340 and spacing 40, a horizontal
    /// list loses its forward arrow at -320 and below, its backward one at 320 and above. Needs at
    /// least one card, which OnFrame has checked.
    /// </summary>
    private void UpdateArrows()
    {
        var n = Count;
        var half = MathF.Abs(spacing) * 0.5f;
        var p = Along;
        // The backward arrow on a vertical list reads the same bounds as the forward one on a horizontal list.
        var towardsLast = p > snapPositions[n - 1] + half;
        var towardsFirst = p < snapPositions[0] - half;
        var forward = horizontalList ? towardsLast : towardsFirst;
        var backward = horizontalList ? towardsFirst : towardsLast;
        SetArrow(forwardButton, forward);
        SetArrow(backwardButton, backward);
    }

    /// <summary>
    /// Runs every frame for both arrows, so an override of the two setters must bear being
    /// repeated.
    /// </summary>
    private void SetArrow(SceneObject? button, bool active)
    {
        if (button == null) return;
        if (active) SetButtonActive(button); else SetButtonInactive(button);
    }

    public virtual void SetButtonActive(SceneObject button)
    {
        if (button.GetComponent<Image>() is { } image) image.Color = new Color(1, 1, 1, 1);
        if (button.GetComponent<Button>() is { } b) b.Interactable = true;
    }

    public virtual void SetButtonInactive(SceneObject button)
    {
        if (button.GetComponent<Image>() is { } image) image.Color = new Color(1, 1, 1, 0.3f);
        if (button.GetComponent<Button>() is { } b) b.Interactable = false;
    }

    public void BackwardButtonPressed()
    {
        if (currentCharacter <= 0 || buttonPressed) return;
        StepTo(currentCharacter - 1);
    }

    public void ForwardButtonPressed()
    {
        if (currentCharacter >= Count - 1 || buttonPressed) return;
        StepTo(currentCharacter + 1);
    }

    /// <summary>
    /// Callers check that the card is in range. The lock is taken before the glide starts, and
    /// ButtonPressed releases it.
    /// </summary>
    private void StepTo(int card)
    {
        buttonPressed = true;
        currentCharacter = card;
        var p = RectTransform.AnchoredPosition;
        newLerpPosition = horizontalList
            ? new Vector3(snapPositions[card], p.Y, 0f)
            : new Vector3(p.X, snapPositions[Count - 1 - card], 0f);
        lerping = true;
        PlayClick();
        StartSequence(ButtonPressed());
    }

    /// <summary>
    /// Frees the lock by time alone, whether or not the glide has arrived.
    /// </summary>
    public IEnumerator ButtonPressed()
    {
        yield return Wait.Seconds(0.4f);
        buttonPressed = false;
    }
}
