using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Looks every limb level shares: the camera's white flash and the patient in the corner, whose calm and worried
/// faces the patient's animator switches.
/// </summary>
public static class LimbLevelLooks
{
    public const string FlashName = "CameraFlash";
    public const string Calm = "Calm", Worried = "Worried";

    /// <summary>The white flash of the camera, over everything and taking no touch.</summary>
    public static Animator Flash(SceneObject canvas)
    {
        var flash = canvas.AddChild(FlashName, ui: true);
        flash.RectTransform!.StretchToParent();
        flash.AddComponent<Image>(i => { i.Color = Color.White.WithAlpha(0f); i.RaycastTarget = false; });
        return flash.AddComponent<Animator>(a => a.Controller = AnimatorController.Create("CameraFlash")
            .Layer("Base", l => l
                .State("NoFlash", AnimationClip.Create("NoFlash", 0.1f).Alpha("", (0f, 0f)).Build())
                .State("Flash", AnimationClip.Create("Flash", 0.5f).Alpha("", (0f, 0f), (0.08f, 0.9f), (0.5f, 0f)).Build())
                .DefaultState("NoFlash"))
            .Build());
    }

    /// <summary>"Idle" breathes calmly, "Sad" shows the worried face with a shiver, "Happy" hops.</summary>
    public static AnimatorController PatientController() => AnimatorController.Create("LimbPatient")
        .Layer("Base", l => l
            .State("Idle", Face(AnimationClip.Create("Idle", 2.4f).Loop().Scale("", (0f, 1f), (1.2f, 1.02f), (2.4f, 1f)), false).Build())
            .State("Sad", Face(AnimationClip.Create("Sad", 0.4f).RotationZ("", (0f, 0f), (0.1f, -3f), (0.3f, 3f), (0.4f, 0f)), true).Build())
            .State("Happy", Face(AnimationClip.Create("Happy", 0.9f).PositionY("", (0f, 0f), (0.2f, 0.3f), (0.45f, 0f), (0.65f, 0.18f), (0.9f, 0f)), false).Build())
            .DefaultState("Idle"))
        .Build();

    private static AnimationClipBuilder Face(AnimationClipBuilder clip, bool worried) => clip.Active(Calm, (0f, !worried)).Active(Worried, (0f, worried));
}
