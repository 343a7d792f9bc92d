/*
 * Defines, in code, the states and clips that the clinic's objects play. Each method returns a new
 * controller with one layer, "Base", and keeps no state of its own; its resting state is the
 * default. No transitions are declared here, so another state has to be asked for by its name, and
 * renaming a state means changing whoever plays it. Clips that name a path, such as "Legs" or
 * "Liquid", depend on a child of that name under the animated object.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>The clinic's animator controllers: walks, mouths, tools at work, the transition sheet and the star.</summary>
public static class CatLevelAnimations
{
    /// <summary>Two states that show a picture each on the object itself (a tool at rest and at work).</summary>
    public static AnimatorController Swap(string rest, Sprite restSprite, string work, Sprite workSprite, params (string State, Sprite Sprite)[] more) =>
        AnimatorController.Create(rest + work).Layer("Base", l =>
        {
            // The only key is at 0, so the picture stays the same for the whole 0.1 s clip; the
            // length has no visible effect.
            l.State(rest, AnimationClip.Create(rest, 0.1f).Sprite("", (0f, restSprite)).Build());
            l.State(work, AnimationClip.Create(work, 0.1f).Sprite("", (0f, workSprite)).Build());
            // Extra states are built like the first two. With no extra pairs passed, the loop does
            // nothing and the controller keeps just rest and work.
            foreach (var (state, sprite) in more) l.State(state, AnimationClip.Create(state, 0.1f).Sprite("", (0f, sprite)).Build());
            // Set by name, so it must match a state added above; the caller's rest name serves for
            // both.
            l.DefaultState(rest);
        }).Build();

    /// <summary>A syringe's rest and shot: the barrel and its child "Liquid" change together.</summary>
    public static AnimatorController Syringe(string rest, Sprite restSprite, Sprite restLiquid, string work, Sprite workSprite, Sprite workLiquid) =>
        AnimatorController.Create(rest + work).Layer("Base", l =>
        {
            // Both sprites are keyed in the same clip, so barrel and liquid cannot get out of
            // step. The syringe needs a child called exactly "Liquid".
            l.State(rest, AnimationClip.Create(rest, 0.1f).Sprite("", (0f, restSprite)).Sprite("Liquid", (0f, restLiquid)).Build());
            l.State(work, AnimationClip.Create(work, 0.1f).Sprite("", (0f, workSprite)).Sprite("Liquid", (0f, workLiquid)).Build());
            l.DefaultState(rest);
        }).Build();

    /// <summary>
    /// The sad, closed and open mouths are one still picture each. Swallowing shows its own picture
    /// until 0.5 s and then the closed mouth for the last 0.1 s; chewing changes between the
    /// chewing and closed pictures every 0.2 s, two bites in 0.8 s. Both moving clips end on the
    /// closed mouth, not the sad one that is the default.
    /// </summary>
    public static AnimatorController Mouth(ResourceStore res, string dir) => AnimatorController.Create("Mouth").Layer("Base", l => l
        .State("MouthSad", AnimationClip.Create("MouthSad", 0.1f).Sprite("", (0f, res.LoadSprite(dir + "mouth_sad.svg"))).Build())
        .State("MouthClosed", AnimationClip.Create("MouthClosed", 0.1f).Sprite("", (0f, res.LoadSprite(dir + "mouth_closed.svg"))).Build())
        .State("MouthOpen", AnimationClip.Create("MouthOpen", 0.1f).Sprite("", (0f, res.LoadSprite(dir + "mouth_open.svg"))).Build())
        .State("MouthSwallow", AnimationClip.Create("MouthSwallow", 0.6f).Sprite("", (0f, res.LoadSprite(dir + "mouth_swallow.svg")), (0.5f, res.LoadSprite(dir + "mouth_closed.svg"))).Build())
        .State("MouthChew", AnimationClip.Create("MouthChew", 0.8f)
            .Sprite("", (0f, res.LoadSprite(dir + "mouth_chew.svg")), (0.2f, res.LoadSprite(dir + "mouth_closed.svg")), (0.4f, res.LoadSprite(dir + "mouth_chew.svg")), (0.6f, res.LoadSprite(dir + "mouth_closed.svg"))).Build())
        .DefaultState("MouthSad")).Build();

    /// <summary>The cat's walk cycle on its legs and the idle stand.</summary>
    public static AnimatorController Walk(Sprite stand, Sprite step1, Sprite step2) => AnimatorController.Create("Cat").Layer("Base", l => l
        .State("IdleState", AnimationClip.Create("IdleState", 0.1f).Sprite("Legs", (0f, stand)).RotationZ("Tail", (0f, 0f)).Build())
        .State("CharacterWalking", AnimationClip.Create("CharacterWalking", 0.48f).Loop()
            .Sprite("Legs", (0f, stand), (0.12f, step1), (0.24f, stand), (0.36f, step2))
            .RotationZ("Tail", (0f, -15f), (0.24f, 15f), (0.48f, -15f))
            .RotationZ("ArmLeft", (0f, 10f), (0.24f, -10f), (0.48f, 10f))
            .RotationZ("ArmRight", (0f, -10f), (0.24f, 10f), (0.48f, -10f)).Build())
        .DefaultState("IdleState")).Build();

    /// <summary>
    /// The sheet fades in by 0.22 s, stays opaque until 0.3 s and is clear again at 0.5 s. A change
    /// of what lies behind it stays hidden only in those 0.08 s, so moving these keys affects any
    /// code timed to them.
    /// </summary>
    public static AnimatorController Transition() => AnimatorController.Create("Transition").Layer("Base", l => l
        .State("TransitionIdle", AnimationClip.Create("TransitionIdle", 0.1f).Alpha("", (0f, 0f)).Build())
        .State("TransitionAnimation", AnimationClip.Create("TransitionAnimation", 0.5f).Alpha("", (0f, 0f), (0.22f, 1f), (0.3f, 1f), (0.5f, 0f)).Build())
        .DefaultState("TransitionIdle")).Build();

    /// <summary>
    /// The star grows past full size to 1.2 at 0.4 s, settles to 1 at 0.6 s as its single full turn
    /// ends, holds until 1.5 s and shrinks away by 1.8 s. Ending at scale 0 matches the idle state,
    /// so nothing jumps on the return.
    /// </summary>
    public static AnimatorController Star() => AnimatorController.Create("Star").Layer("Base", l => l
        .State("StarIdle", AnimationClip.Create("StarIdle", 0.1f).Scale("", (0f, 0f)).Build())
        .State("StarAquired", AnimationClip.Create("StarAquired", 1.8f).Scale("", (0f, 0f), (0.4f, 1.2f), (0.6f, 1f), (1.5f, 1f), (1.8f, 0f))
            .RotationZ("", (0f, 0f), (0.6f, 360f)).Build())
        .DefaultState("StarIdle")).Build();

    /// <summary>
    /// Hidden is scale 0 on all axes, while the show clip starts with X already 1 and Y at 0. The
    /// bandage therefore appears at full width and opens in height over half a second.
    /// </summary>
    public static AnimatorController BandageShow() => AnimatorController.Create("Bandage").Layer("Base", l => l
        .State("BandageImageHidden", AnimationClip.Create("BandageImageHidden", 0.1f).Scale("", (0f, 0f)).Build())
        .State("BandageImageShow", AnimationClip.Create("BandageImageShow", 0.5f).Scale("", (0f, new Vector3(1, 0, 1)), (0.5f, Vector3.One)).Build())
        .DefaultState("BandageImageHidden")).Build();

    /// <summary>A fed piece shrinks into crumbs.</summary>
    public static AnimatorController Food(Sprite crumbs) => AnimatorController.Create("Food").Layer("Base", l => l
        .State("FoodIdle", AnimationClip.Create("FoodIdle", 0.1f).Scale("", (0f, 1f)).Build())
        .State("FoodEaten", AnimationClip.Create("FoodEaten", 0.6f).Scale("", (0f, 1f), (0.4f, 0.6f)).Sprite("", (0.4f, crumbs)).Alpha("", (0.4f, 1f), (0.6f, 0f)).Build())
        .DefaultState("FoodIdle")).Build();

    /// <summary>The X-ray plate at rest and glowing when it finds the fracture.</summary>
    public static AnimatorController Rendgen(Sprite plate, Sprite found) => AnimatorController.Create("Rendgen").Layer("Base", l => l
        .State("RendgenIdle", AnimationClip.Create("RendgenIdle", 0.1f).Sprite("", (0f, plate)).Build())
        .State("RendgenFound", AnimationClip.Create("RendgenFound", 0.6f).Sprite("", (0f, found)).Scale("", (0f, 1f), (0.3f, 1.08f), (0.6f, 1f)).Build())
        .DefaultState("RendgenIdle")).Build();

    /// <summary>The new-hospital badge rests while a treatment runs.</summary>
    public static AnimatorController NewHospital() => AnimatorController.Create("NewHospital").Layer("Base", l => l
        .State("NewHospitalIdleAnimation", AnimationClip.Create("NewHospitalIdleAnimation", 0.1f).Scale("", (0f, 1f)).Build())
        .DefaultState("NewHospitalIdleAnimation")).Build();
}
