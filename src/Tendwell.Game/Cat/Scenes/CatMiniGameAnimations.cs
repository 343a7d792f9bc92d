using Tendwell.Engine;

namespace Cat;

/// <summary>The mini-game panels' animator controllers, with the state names the games play.</summary>
public static class CatMiniGameAnimations
{
    /// <summary>
    /// The claw: "CraneGrabCandy" drops it along the arm and brings it back; a caught candy's end is played at the
    /// bottom, and an empty claw lets the swing go on (a caught candy lets it go on from its own end instead).
    /// </summary>
    public static AnimatorController Claw() => AnimatorController.Create("CraneClaw")
        .Layer("Base", l => l
            .State("CraneIdle", AnimationClip.Create("CraneIdle", 0.1f).Active("ClawHolder/Closed", (0f, false)).Build())
            .State(CraneControlls.GrabState, AnimationClip.Create(CraneControlls.GrabState, 0.7f)
                .PositionY("ClawHolder", (0f, 0f), (0.4f, -CatMiniGamePanels.ClawDrop), (0.7f, 0f))
                .Active("ClawHolder/Closed", (0f, false), (0.4f, true))
                .Active("ClawHolder/Open", (0f, true), (0.4f, false))
                .Event(0.42f, nameof(CraneGameAnimationEvents.PlayKilledAnimation))
                .Event(0.5f, nameof(CraneGameAnimationEvents.IfNotCachedThanContinue))
                .Build())
            .DefaultState("CraneIdle"))
        .Build();

    /// <summary>A candy bobs while it waits; caught, it puffs away and then counts.</summary>
    public static AnimatorController Candy() => AnimatorController.Create("CraneCandy")
        .Layer("Base", l => l
            .State(CraneGameManager.CandyIdle, AnimationClip.Create(CraneGameManager.CandyIdle, 1f).Loop()
                .PositionY("Picture", (0f, 0f), (0.5f, 8f), (1f, 0f)).Build())
            .State(CraneGameManager.CandyKilled, AnimationClip.Create(CraneGameManager.CandyKilled, 0.45f)
                .Scale("Picture", (0f, 1f), (0.2f, 1.2f), (0.45f, 0f))
                .Event(0.45f, nameof(CraneGameAnimationEvents.AlowCraneToGrabAndContinueMoving)).Build())
            .DefaultState(CraneGameManager.CandyIdle))
        .Build();

    /// <summary>An ear bacterium wobbles while it drifts; killed, it shows its end picture and fades.</summary>
    public static AnimatorController EarBacteria() => AnimatorController.Create("EarBacteria")
        .Layer("Base", l => l
            .State(SeekAndDestroyBacteriaGameManager.Idle, AnimationClip.Create(SeekAndDestroyBacteriaGameManager.Idle, 1f).Loop()
                .Active("Killed", (0f, false)).Alpha("", (0f, 1f)).Scale("", (0f, 1f), (0.5f, 1.08f), (1f, 1f)).Build())
            .State(SeekAndDestroyBacteriaGameManager.Killed, AnimationClip.Create(SeekAndDestroyBacteriaGameManager.Killed, 0.5f)
                .Active("Killed", (0f, true)).Alpha("", (0f, 1f), (0.5f, 0f)).Build())
            .DefaultState(SeekAndDestroyBacteriaGameManager.Idle))
        .Build();

    /// <summary>The filling's paste swells as it is pressed into the tooth.</summary>
    public static AnimatorController Paste() => AnimatorController.Create("TeethPaste")
        .Layer("Base", l => l
            .State(TeethManager.PasteIdle, AnimationClip.Create(TeethManager.PasteIdle, 0.6f).Loop()
                .Scale("Paste", (0f, 1f), (0.3f, 1.15f), (0.6f, 1f)).Build())
            .DefaultState(TeethManager.PasteIdle))
        .Build();

    /// <summary>The full-screen wipe the clinic plays between panels (also the stand-in clinic's).</summary>
    public static AnimatorController Transition() => AnimatorController.Create("Transition")
        .Layer("Base", l => l
            .State("TransitionIdle", AnimationClip.Create("TransitionIdle", 0.1f).Build())
            .State(ClinicMiniGame.TransitionState, AnimationClip.Create(ClinicMiniGame.TransitionState, 0.9f).Build())
            .DefaultState("TransitionIdle"))
        .Build();

    /// <summary>The cut on the sewing panel: one picture for each stitch made ("Empty" to "ThirdStich").</summary>
    public static AnimatorController SewingWound(Sprite[] stages) => AnimatorController.Create("SewingWound")
        .Layer("Base", l => l
            .State(NeedleControls.Empty, AnimationClip.Create(NeedleControls.Empty, 0.1f).Sprite("", (0f, stages[0])).Build())
            .State("FirstStich", Stitch("FirstStich", stages[1]))
            .State("SecondStich", Stitch("SecondStich", stages[2]))
            .State("ThirdStich", Stitch("ThirdStich", stages[3]))
            .DefaultState(NeedleControls.Empty))
        .Build();

    private static AnimationClip Stitch(string name, Sprite picture) => AnimationClip.Create(name, 0.4f)
        .Sprite("", (0f, picture)).Scale("", (0f, 1f), (0.2f, 1.06f), (0.4f, 1f)).Build();
}
