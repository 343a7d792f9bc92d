/*
 * Builds one-layer animator controllers in which no transitions are set, so a state changes only
 * when other code plays it by name. Except for the tap hint and check icon, state names are the
 * given name plus a suffix, and TapTool composes the same strings from scene object names: Name +
 * "Idle" and Name + "TapingFinal" for the tool, target.Name + "Active" for the spot. The name
 * passed in must therefore equal the object's name. Clips address either the child called Picture
 * or, with an empty path, the object that holds the Animator.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>Animator controllers of the tap and side tools, their spots and the hint panel's check icon.</summary>
public static class TapToolAnimations
{
    /// <summary>
    /// Must be the name of the child that carries the tool's sprite; TapToolBuilder creates it from
    /// this constant. Animating the child leaves the tool's own scale free for its tray size and
    /// for the enlargement while it is dragged.
    /// </summary>
    public const string Picture = "Picture";

    /// <summary>A tap tool: each tap squashes and bounces its picture; the last tap jumps and spins.</summary>
    public static AnimatorController TapTool(string name) => AnimatorController.Create(name)
        .Layer("Base", l => l
            .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).Scale(Picture, (0f, Vector3.One)).RotationZ(Picture, (0f, 0f)).Alpha(Picture, (0f, 1f)).Build())
            .State(name + "Tap", AnimationClip.Create(name + "Tap", 0.35f)
                .Scale(Picture, (0f, Vector3.One), (0.08f, new Vector3(1.2f, 0.75f, 1)), (0.2f, new Vector3(0.92f, 1.1f, 1)), (0.35f, Vector3.One)).Build())
            .State(name + "TapingFinal", AnimationClip.Create(name + "TapingFinal", 0.6f)
                .Scale(Picture, (0f, Vector3.One), (0.1f, new Vector3(1.25f, 0.7f, 1)), (0.3f, new Vector3(1.15f, 1.15f, 1)), (0.6f, Vector3.One))
                .RotationZ(Picture, (0f, 0f), (0.3f, 180f), (0.6f, 360f)).Build())
            .State("ItemBlinking", AnimationClip.Create("ItemBlinking", 0.6f)
                .Alpha(Picture, (0f, 1f), (0.15f, 0.3f), (0.3f, 1f), (0.45f, 0.3f), (0.6f, 1f)).Build())
            .DefaultState(name + "Idle"))
        .Build();

    /// <summary>A side tool wobbles while it works.</summary>
    public static AnimatorController SideTool(string name) => AnimatorController.Create(name)
        .Layer("Base", l => l
            .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).RotationZ(Picture, (0f, 0f)).Scale(Picture, (0f, Vector3.One)).Build())
            .State(name + "Active", AnimationClip.Create(name + "Active", 0.4f).Loop()
                .RotationZ(Picture, (0f, 0f), (0.1f, -12f), (0.3f, 12f), (0.4f, 0f))
                .Scale(Picture, (0f, Vector3.One), (0.2f, new Vector3(1.08f, 0.94f, 1)), (0.4f, Vector3.One)).Build())
            .DefaultState(name + "Idle"))
        .Build();

    /// <summary>A tap tool's spot: it pulses while the tool works on it.</summary>
    public static AnimatorController Spot(string name) => AnimatorController.Create(name)
        .Layer("Base", l => l
            .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).Scale("", (0f, 1f)).Build())
            .State(name + "Active", AnimationClip.Create(name + "Active", 0.8f).Loop().Scale("", (0f, 1f), (0.4f, 1.15f), (0.8f, 1f)).Build())
            .DefaultState(name + "Idle"))
        .Build();

    /// <summary>The tap hint above a settled tool beats like a finger tapping.</summary>
    public static AnimatorController TapHint() => AnimatorController.Create("TapHint")
        .Layer("Base", l => l
            .State("TapHintBeat", AnimationClip.Create("TapHintBeat", 0.7f).Loop().Scale("", (0f, 0.8f), (0.2f, 1.1f), (0.7f, 0.8f)).Alpha("", (0f, 1f), (0.5f, 0.5f), (0.7f, 1f)).Build())
            .DefaultState("TapHintBeat"))
        .Build();

    /// <summary>
    /// TapTool plays Invis when a tool is grabbed, which resets the icon to scale 0, and Visible
    /// followed at once by Finished when its last spot is done. The Animator has to sit on the
    /// holder's first child, since TapTool looks for it there.
    /// </summary>
    public static AnimatorController CheckIcon() => AnimatorController.Create("CheckIcon")
        .Layer("Base", l => l
            .State("CheckIconInvis", AnimationClip.Create("CheckIconInvis", 0.1f).Scale("", (0f, 0f)).Build())
            .State("CheckIconVisible", AnimationClip.Create("CheckIconVisible", 0.3f).Scale("", (0f, 0f), (0.3f, 1f)).Build())
            .State("CheckIconFinished", AnimationClip.Create("CheckIconFinished", 0.5f).Scale("", (0f, 0.6f), (0.3f, 1.3f), (0.5f, 1f)).Build())
            .DefaultState("CheckIconInvis"))
        .Build();
}
