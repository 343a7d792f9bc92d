using Tendwell.Engine;

namespace Cat;

/// <summary>
/// What a clinic mini-game needs of the clinic that showed its panel: the effects it plays at its end, the places it
/// reads, and the hand-back (the doctor panel again, then the next entry of the patient's list).
/// </summary>
public interface IMiniGameClinic
{
    /// <summary>False once the clinic's scene object is gone.</summary>
    bool IsAlive { get; }

    SceneObject? SuccessParticle { get; }
    SceneObject? TransitionAnimationHolder { get; }
    SceneObject? PotionPouringPosition { get; }
    SceneObject? WoundForSewing { get; }
    SceneObject? ItemsProgressbar { get; }

    /// <summary>The ear lamp holder of the patient now in treatment.</summary>
    SceneObject? EarLampHolder { get; }

    /// <summary>A pop-up of the clinic's menu is up; the crane takes no taps then.</summary>
    bool PopupOpened { get; }

    /// <summary>The clinic's menu shows its doctor panel (which hides the mini-game's panel).</summary>
    void ShowDoctorMenu();

    void FinishedUsingItem();
}
