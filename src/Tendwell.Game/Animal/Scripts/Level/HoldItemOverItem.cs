using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// The pet care treatment tool: the hand's, with these differences. There is no level: a finished tool sends
/// "NextPhase" by name to "MiniGameManager" (once), pop-ups and panels open through the pet menus on "Canvas", sounds
/// go to the pet board, and the pet (under the character holder) looks sad only while a tool that hurts is held. A
/// drop tool that opens a pop-up leaves the report to its pop-up choice, and a timed pop-up or panel tool starts its
/// working time from the choice. A vanishing tool turns invisible as soon as it reaches an unfinished spot. The spot
/// a drop arrived on is kept for the working time and the choice, whatever a trigger exit clears later, and an
/// unlock of the tray cancels the locks still waiting to land.
/// </summary>
public class HoldItemOverItem : LimbTool
{
    public const string ManagerObject = MiniGameManager.ObjectName;
    private static readonly string[] PetHolderPaths = ["MainPanel/CharacterHolder", "CharacterHolder"];

    private bool _reported, _entering;

    /// <summary>The spot the last drop arrived on.</summary>
    public SceneObject? ArrivedSpot { get; private set; }

    protected override TreatmentLevel? Level => null;

    // No level sets the tools up: each draws its spots and takes its home when created.
    protected override void OnCreated()
    {
        SetItemAwake();
        Drag?.ItemDragAwake();
    }

    protected override ILevelSoundBoard Sounds => PetToolSounds.Board;

    protected override bool PatientTreated => false;

    protected override bool PatientKeepsFace() => false;

    protected override string GrabFace => thisItemMakesCharacterSad ? "CharacterSad" : "";

    protected override bool PlayClock() => true;

    protected override bool TimedUseStartsOnDrop => HasPrerequisite || !(opensPanel || opensPopup);

    protected override bool UnlockCancelsPendingLocks => true;

    protected override SceneObject? WorkedSpot => ArrivedSpot ?? activeSceneObject;

    protected override void Dropped(SceneObject spot) => ArrivedSpot = spot;

    protected override void OnTriggerEnter(Collider2D other)
    {
        var i = targetItems.IndexOf(other.SceneObject);
        if (graphicsDissappearWhenTargetReached && !HasPrerequisite && i >= 0 && !itemsDone[i]
            && Drag is { isHoldingItem: true } && GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 0f;
        _entering = true;
        try { base.OnTriggerEnter(other); }
        finally { _entering = false; }
    }

    protected override bool CountTool(TreatmentTool finisher)
    {
        // A pop-up tool's arrival leaves its report to the choice made in the pop-up.
        if (_entering && opensPopup && ReferenceEquals(finisher, this)) return false;
        return finisher is HoldItemOverItem tool && tool.ReportFinished();
    }

    /// <summary>Tells the mini-game that this tool is done: "NextPhase" by name, at most once per tool.</summary>
    public bool ReportFinished()
    {
        if (_reported) return false;
        _reported = true;
        if (Engine.Find(ManagerObject) is { } manager) manager.SendMessage("NextPhase");
        else Log.Warn($"{SceneObject.Path}: no '{ManagerObject}' to tell that the tool is done");
        return true;
    }

    protected override void ShowPopUp(SceneObject popup)
    {
        if (Engine.Find("Canvas")?.GetComponent<MenuManager>() is { } menus) menus.ShowPopUpMenu(popup);
        else
        {
            Log.Warn($"{SceneObject.Path}: no pet menus on 'Canvas'; '{popup.Name}' opens by itself");
            popup.SetActive(true);
        }
    }

    protected override void PlayPatient(string face)
    {
        if (face.Length == 0 || PetAnimator() is not { } pet) return;
        if (pet.HasState(face)) pet.Play(face, 0, 0f);
        else Log.Warn($"{SceneObject.Path}: the pet has no state '{face}'");
    }

    private Animator? PetAnimator()
    {
        var canvas = Engine.Find("Canvas");
        foreach (var path in PetHolderPaths)
        {
            if (canvas?.Find(path) is not { Children.Count: > 0 } holder) continue;
            var pet = holder.Children[0];
            return (pet.Children.Count > 0 ? pet.Children[0].GetComponent<Animator>() : null) ?? pet.GetComponent<Animator>();
        }
        return null;
    }

    /// <summary>The chosen plaster on the arrived cut's "Cut/Plaster", shown.</summary>
    public void SetPlasterSprite()
    {
        if (spriteThatNeedsToBeSet == null || WorkedSpot?.Find("Cut/Plaster") is not { } plaster) return;
        if (plaster.GetComponent<Image>() is { } image) image.Sprite = spriteThatNeedsToBeSet;
        plaster.SetActive(true);
    }

    /// <summary>The chosen thermometer into the arrived spot's holder, and the spot's thermometer place plays.</summary>
    public void SetThermometerSprite()
    {
        if (spriteThatNeedsToBeSet == null || WorkedSpot is not { } spot) return;
        if (spot.Find("AnimationHolder/ItemHolder/ThermometerImage")?.GetComponent<Image>() is { } image) image.Sprite = spriteThatNeedsToBeSet;
        if (spot.Children.Count > 0) TreatmentLevel.PlayState(spot.Children[0].GetComponent<Animator>(), "ThermometerPlaceActive");
    }
}
