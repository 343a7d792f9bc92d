using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear's treatment tool: every tool draws its own spots, "Item11" takes its prerequisite's first two instead,
/// "Item2" zooms in on the ear while it works, "Item14" stays where it was dropped while its pop-up is open, and the
/// patient never looks sad at a tool.
/// </summary>
public class HoldItemOverItem : TreatmentTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;

    public const string EarZoomTool = "Item2", SharedSpotsTool = "Item11", StaysOnDropTool = "Item14";

    private bool IsSharedSpotsTool => Name == SharedSpotsTool;

    protected override bool DrawsOwnSpots => true;

    protected override bool KeepsCandidatesUndrawn => IsSharedSpotsTool;

    protected override string GrabFace => "CharacterIdle";

    protected override bool RestsWhenSpotDone =>
        itemAnimatedWhenOverItem && (rub || HasPrerequisite || !playAnimationWhenGrabbed);

    protected override bool RestsOnLeave => !playAnimationWhenGrabbed;

    /// <summary>While its pop-up is open "Item14" stays on the spot; a finger lifted then does not send it home.</summary>
    public override bool KeepsPlaceOnRelease => _staysOnSpot || base.KeepsPlaceOnRelease;

    private bool _staysOnSpot;

    /// <summary>What a finished spot shows instead of going away (the plaster over a wound); none: it goes away.</summary>
    public Sprite? treatedSprite;

    /// <summary>The picture each drawn spot showed before it was treated, read once the draws are made.</summary>
    private Sprite?[] _untreated = [];

    protected override void LetGoForPopup()
    {
        if (Name != StaysOnDropTool || HasPrerequisite) { base.LetGoForPopup(); return; }
        Drag!.isHoldingItem = false;
        _staysOnSpot = true;
    }

    protected override void OnFrame()
    {
        // The tools are given back (the pop-up closed): the stay ends and the glide home is the drag's.
        if (_staysOnSpot && Drag is { returningToStartPosition: true }) _staysOnSpot = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _untreated = new Sprite?[targetItems.Count];
        for (var k = 0; k < targetItems.Count; k++) _untreated[k] = targetItems[k].GetComponent<SpriteRenderer>()?.Sprite;
    }

    /// <summary>
    /// The picture follows the state, whoever booked the spot (the tool itself, its panel game or its sub-tools):
    /// a finished spot that still shows its untreated picture takes its treated look, and its marker goes.
    /// </summary>
    protected override void OnLateFrame()
    {
        for (var k = 0; k < _untreated.Length && k < itemsDone.Count && k < targetItems.Count; k++)
        {
            if (!itemsDone[k] || !targetItems[k].IsAlive || targetItems[k].GetComponent<SpriteRenderer>() is not { } picture) continue;
            if (picture.Sprite != _untreated[k] || picture.Sprite == treatedSprite) continue;
            if (k < indicatorImagesObjects.Count && indicatorImagesObjects[k].IsAlive) indicatorImagesObjects[k].SetActive(false);
            if (treatedSprite != null)
            {
                picture.Sprite = treatedSprite;
                picture.Color = picture.Color.WithAlpha(1f);
                picture.Enabled = true;
                targetItems[k].Transform.LocalScale *= TreatedScale;
            }
            else picture.Color = picture.Color.WithAlpha(0f);
        }
    }

    /// <summary>The treated picture is a whole tool drawing: it is shown smaller than the spot it covers.</summary>
    private const float TreatedScale = 0.6f;

    /// <summary>
    /// A dropped tool glides home while its drops soak in: its effect keeps falling on the spot it was dropped on
    /// (the particles stay where they are given off), for the whole wait.
    /// </summary>
    private IEnumerator PourWhileWaiting(float time)
    {
        const float step = 0.08f;
        var spot = activeSceneObject;
        if (ToolParticle() is not { } pour || spot == null) { yield return Wait.Seconds(time); yield break; }
        var rest = pour.Transform.LocalPosition;
        for (var left = time; left > 0f; left -= step)
        {
            if (spot.IsAlive) { pour.Transform.Position = spot.Transform.Position; pour.Emit(1); }
            yield return Wait.Seconds(MathF.Min(step, left));
        }
        pour.Transform.LocalPosition = rest;
    }

    /// <summary>
    /// No hand-over to the dependent tool; "Item11" replays its prerequisite's first two draws on its own candidates,
    /// each under its prerequisite's spot. Its other candidates stay in the scene out of play, and out of sight.
    /// </summary>
    protected override void HandOverSpots()
    {
        if (!IsSharedSpotsTool || itemThatNeedToBeDone is not { } pre) return;
        for (var k = 0; k < 2 && k < pre.targetIndices.Count; k++)
        {
            var i = pre.targetIndices[k];
            if (i < 0 || i >= allTargetItems.Count) { Log.Warn($"{Name} cannot take spot {i} of {pre.Name}"); continue; }
            TakeCandidate(i);
            targetIndices.Add(i);
            if (k < pre.targetItems.Count) targetItems[^1].Transform.LocalPosition = pre.targetItems[k].Transform.LocalPosition;
        }
        foreach (var left in allTargetItems) left.SetActive(false);
    }

    protected override IEnumerator TimedUseWait(float time)
    {
        if (Name != EarZoomTool || LevelManager.levelManager is not { } level) { yield return PourWhileWaiting(time); yield break; }
        TreatmentLevel.PlayState(level.characterHolder?.GetComponent<Animator>(), "CharacterZoomAnimation");
        yield return Wait.Seconds(0.2f);
        level.PlayEarZoomAnimation();
        yield return Wait.Seconds(MathF.Max(0f, time - 0.7f));
        TreatmentLevel.PlayState(level.injuriesHolder?.Parent?.GetComponent<Animator>(), "InjuriesZoomAnimation");
        yield return Wait.Seconds(0.5f);
    }
}
