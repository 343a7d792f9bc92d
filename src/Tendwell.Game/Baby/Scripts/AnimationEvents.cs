/*
 * Receives animation events on the object that has the animator and passes them on, since the code
 * that acts on them sits elsewhere: on the parent, the camera or the level transition. Methods are
 * called by name from clips, so renaming one means changing the clips that name it. A missing
 * sound board only leaves out the sound; the event is still forwarded.
 */
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The receiver of the baby game's animation events: it hands the curtain's, the bath tools', the swatter's and
/// the feeding pictures' events to whoever handles them, with their sounds when the board is there.
/// </summary>
public class AnimationEvents : Component
{
    public const string MoveAnimNo = "moveAnimNo";
    public const string TissueBoxPath = "RightMenu/ButtonsHolder/TissueBox";

    /// <summary>
    /// Null when there is no sound board. In calls such as Board?.Play_Sound(Board.Liquid) the
    /// argument is not evaluated either in that case.
    /// </summary>
    private static SoundManager? Board => SoundManager.Instance;

    /// <summary>
    /// Sends the message one level up, with "required" telling whether a receiver is demanded.
    /// Without a parent nothing is sent, even when it is required.
    /// </summary>
    private void ToParent(string method, bool required = true) => SceneObject.Parent?.SendMessage(method, null, required);

    public void AnimEventHideSceneAnimStarted() => LevelTransition.Instance?.AnimEventHideSceneAnimStarted();

    public void AnimEventShowSceneAnimFinished() => LevelTransition.Instance?.AnimEventShowSceneAnimFinished();

    public void ShampooBottleDrop()
    {
        Board?.Play_Sound(Board.CreamTube);
        ToParent(nameof(ShampooBottleDrop));
    }

    public void ShampooBottleMoveBack() => ToParent(nameof(ShampooBottleMoveBack));

    public void BathTubgPlugMoveBack()
    {
        Board?.Play_Sound(Board.BathtubPlug);
        ToParent(nameof(BathTubgPlugMoveBack));
    }

    public void CleaningAnimationFinished() => ToParent(nameof(CleaningAnimationFinished), required: false);

    /// <summary>
    /// Starts only the first particle system found on this object or below it.
    /// </summary>
    public void StartParticles() => SceneObject.GetComponentInChildren<ParticleSystem>()?.Play(true);

    public void MosquitoAnimEnd() => GetComponent<Animator>()?.SetInteger(MoveAnimNo, Random.Range(1, 7));

    public void AnimSmackEnd() => ToParent(nameof(AnimSmackEnd));

    public void AnimCerealChangeSprite1() => BabyDrag.ToCamera(Engine, "ChangeSpriteCereal", 1, requireReceiver: false);

    public void AnimCerealChangeSprite2() => BabyDrag.ToCamera(Engine, "ChangeSpriteCereal", 2, requireReceiver: false);

    public void AnimFruitsBowlChangeSprite() => BabyDrag.ToCamera(Engine, "ChangeSpriteFruitsBowl", null, requireReceiver: false);

    public void AnimLiquidIn() => Board?.Play_Sound(Board.Liquid);
    public void AnimLiquidStop() => Board?.Stop_Sound(Board.Liquid);
    public void AnimCerealIn() => Board?.Play_Sound(Board.Cereal);
    public void AnimCerealStop() => Board?.Stop_Sound(Board.Cereal);

    public void AnimBlenderOn()
    {
        if (Board is not { } board) return;
        board.Play_Sound(board.Blender);
        // Listed among the sounds to stop on exit, for a scene left before AnimBlenderOff comes.
        if (board.Blender != null) board.listStopSoundOnExit.Add(board.Blender);
    }

    public void AnimBlenderOff() => Board?.Stop_Sound(Board.Blender);

    public void AnimTissueCleanEnd()
    {
        // The fifth game is left out by the start of its scene name. In other scenes each missing
        // link on the way to the tissue box quietly ends the search.
        if (Scenes.ActiveName.StartsWith("Baby_Minigame 5", StringComparison.Ordinal)) return;
        Engine.Find("Canvas")?.Find(TissueBoxPath)?.GetComponent<RightMenuItem>()?.HideTissue();
    }
}
