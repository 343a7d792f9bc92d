using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// The snapping carousel whose cells are picked by a tap: <see cref="SelectCharacter"/> hands the cell's index to
/// the game. A game may let a pick hold the strip, the arrows and later picks until its scene changes, and may
/// show its arrows by switching them on and off instead of fading them.
/// </summary>
public abstract class PickingCarousel : SnapCarousel
{
    /// <summary>Whether a pick (or an arrow move under way) blocks the next pick, and a pick blocks the strip for good.</summary>
    protected virtual bool PickHoldsStrip => false;

    /// <summary>Whether an unusable arrow is switched off rather than faded.</summary>
    protected virtual bool HidesArrows => false;

    /// <summary>What picking cell <paramref name="index"/> does in the game.</summary>
    protected abstract void Pick(int index);

    public void SelectCharacter(int index)
    {
        if (PickHoldsStrip)
        {
            if (buttonPressed) return;
            buttonPressed = true;
        }
        Pick(index);
    }

    public override void SetButtonActive(SceneObject button)
    {
        if (HidesArrows) button.SetActive(true);
        else base.SetButtonActive(button);
    }

    public override void SetButtonInactive(SceneObject button)
    {
        if (HidesArrows) button.SetActive(false);
        else base.SetButtonInactive(button);
    }
}
