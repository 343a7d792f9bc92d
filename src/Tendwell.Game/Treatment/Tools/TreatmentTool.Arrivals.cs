using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentTool
{
    /// <summary>
    /// One authored way a drop tool arrives on its spot (a pop-up, a flight to the spot before the pop-up, a panel, a
    /// timed use from home or on the spot, or the spot done at once). The tool's flags choose them; the tool books the
    /// spot, plays its working state and gives the spot its look in a fixed order around them.
    /// </summary>
    private abstract class Arrival
    {
        /// <summary>The drop itself books the spot; otherwise a timed use or what the drop opens books it.</summary>
        public virtual bool BooksSpot(TreatmentTool tool) => !tool.justOpensPopup;

        /// <summary>The spot is left to a pop-up: the tool puts no picture on it and gives off no done particle as it lands.</summary>
        public virtual bool LeavesSpotToPopUp => false;

        /// <summary>What opens as the tool lands on spot <paramref name="i"/>.</summary>
        public virtual void Land(TreatmentTool tool, SceneObject spot, int i) { }

        /// <summary>The use that follows the tool's looks: timed, or over at once.</summary>
        public virtual void Use(TreatmentTool tool, SceneObject spot, bool dressesSpot) { }
    }

    private sealed class PopUpArrival : Arrival
    {
        public override bool LeavesSpotToPopUp => true;

        public override void Land(TreatmentTool tool, SceneObject spot, int i)
        {
            tool.LetGoForPopup();
            if (tool.PopUpFor(i) is { } popup) tool.ShowPopUp(popup);
            tool.StartSequence(tool.DisableMovementForAllItemsAfterTime(tool.HasPrerequisite ? 0.4f : 0.05f));
            if (tool.justOpensPopup) tool.buttonsHolder?.SetActive(true);
        }
    }

    /// <summary>The tool flies onto the spot by itself, works there, and then opens its pop-up.</summary>
    private sealed class TravelArrival : Arrival
    {
        public override bool LeavesSpotToPopUp => true;

        public override void Land(TreatmentTool tool, SceneObject spot, int i) => tool.StartSequence(tool.GoToPositionAndAnimateSequence(spot));
    }

    private sealed class PanelArrival : Arrival
    {
        public override void Land(TreatmentTool tool, SceneObject spot, int i)
        {
            if (tool.itemPanel == null) return;
            tool.Drag!.ReleaseItem();
            tool.ShowPopUp(tool.itemPanel);
            tool.StartSequence(tool.DisableMovementForAllItemsAfterTime(0.4f));
        }
    }

    /// <summary>The spot counts as done as the tool lands; its done particle plays unless a pop-up has the spot.</summary>
    private sealed class AtOnceUse : Arrival
    {
        public override void Use(TreatmentTool tool, SceneObject spot, bool dressesSpot)
        {
            if (tool.playFinishedItemUsingParticle && dressesSpot) tool.SpotDoneParticle(spot);
        }
    }

    /// <summary>A timed use: the spot is done when the wait ends. The tool goes home for it (and may vanish meanwhile) or stays on the spot.</summary>
    private abstract class TimedUse : Arrival
    {
        public override bool BooksSpot(TreatmentTool tool) => false;

        public override void Use(TreatmentTool tool, SceneObject spot, bool dressesSpot)
        {
            Begin(tool);
            tool.alreadyWaiting = true;
            tool.StartSequence(tool.DisableMovementForAllItemsAfterTime(0.4f));
            if (tool.TimedUseStartsOnDrop) tool.StartSequence(tool.WaitForItemToFinish(tool.waitTime));
        }

        protected abstract void Begin(TreatmentTool tool);
    }

    private sealed class TimedFromHome : TimedUse
    {
        protected override void Begin(TreatmentTool tool)
        {
            tool.Drag!.ReleaseItem();
            if (tool.graphicsDissappearWhenTargetReached && tool.GetComponent<CanvasGroup>() is { } g)
            {
                g.Alpha = 0f;
                tool.Drag.returnToStartPosition = false;
            }
        }
    }

    private sealed class TimedOnSpot : TimedUse
    {
        protected override void Begin(TreatmentTool tool)
        {
            TreatmentLevel.PlayState(tool.anim, "JustDragIsTrueAnimation");
            tool.StayOnSpot();
        }
    }

    private static readonly Arrival PopUp = new PopUpArrival(), Travel = new TravelArrival(), Panel = new PanelArrival(),
        AtOnce = new AtOnceUse(), FromHome = new TimedFromHome(), OnSpot = new TimedOnSpot();

    /// <summary>
    /// The arrivals this tool's flags choose, in the order they run: what opens (a pop-up, or the flight before it;
    /// a panel), then its use (read at each drop: builders set the flags after creation).
    /// </summary>
    private IEnumerable<Arrival> Arrivals()
    {
        if (opensPopup) yield return Travels ? Travel : PopUp;
        if (opensPanel) yield return Panel;
        yield return !needsWaitTime ? AtOnce : animateWhenJustDragIsTrue ? OnSpot : FromHome;
    }

    /// <summary>The pop-up a drop on spot <paramref name="i"/> opens: the spot's own where each spot has one.</summary>
    private SceneObject? PopUpFor(int i) => opensAppropriatePanel && i < popupItems.Length ? popupItems[i] : itemPopup;
}
