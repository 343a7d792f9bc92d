using System.Numerics;
using Tendwell.Engine;

namespace Dentist;

/// <summary>The dentist patient's own animator controllers: the zoom onto the mouth, the face, the water in the mouth.</summary>
public static class DentistPatientAnimations
{
    public const float ZoomScale = 2.2f;
    public static readonly Vector3 HolderRest = new(0, 1.0f, 0), HolderZoomed = new(0, 2.3f, 0);

    public static AnimatorController CharacterHolder() => AnimatorController.Create("CharacterHolder")
        .Layer("Base", l => l
            .State("CharacterHolderIdle", AnimationClip.Create("CharacterHolderIdle", 0.1f).Position("", (0f, HolderRest)).Scale("", (0f, 1f)).Build())
            .State("CharacterZoomAnimation", AnimationClip.Create("CharacterZoomAnimation", 0.8f)
                .Position("", (0f, HolderRest), (0.8f, HolderZoomed)).Scale("", (0f, 1f), (0.8f, ZoomScale)).Build())
            // The spots belong to the open mouth: zooming out on the closed mouth takes them away.
            .State("CharacterZoomOutAnimation", AnimationClip.Create("CharacterZoomOutAnimation", 0.8f).Active("Injuries", (0f, false))
                .Position("", (0f, HolderZoomed), (0.8f, HolderRest)).Scale("", (0f, ZoomScale), (0.8f, 1f)).Build())
            .DefaultState("CharacterHolderIdle"))
        .Build();

    /// <summary>The patient's face: the mouth opens and closes; idle and sad change only the brows, so the mouth stays as it is.</summary>
    public static AnimatorController Character() => AnimatorController.Create("Character")
        .Layer("Base", l => l
            .State("CharacterDNormalIdle", AnimationClip.Create("CharacterDNormalIdle", 2f).Loop()
                .Active("Mouth", (0f, true)).Active("MouthOpen", (0f, false)).Active("Brows", (0f, false))
                .Scale("", (0f, 1f), (1f, 1.01f), (2f, 1f)).Build())
            .State("CharacterDNormalMouthOpen", AnimationClip.Create("CharacterDNormalMouthOpen", 0.3f)
                .Active("Mouth", (0f, false)).Active("MouthOpen", (0f, true)).Scale("MouthOpen", (0f, 0.4f), (0.3f, 1f)).Build())
            .State("CharacterDMouthOpenClosing", AnimationClip.Create("CharacterDMouthOpenClosing", 0.4f)
                .Scale("MouthOpen", (0f, 1f), (0.4f, 0.3f)).Active("MouthOpen", (0.4f, false)).Active("Mouth", (0.4f, true))
                .Active("Brows", (0f, false)).Build())
            .State("CharacterIdle", AnimationClip.Create("CharacterIdle", 0.2f).Active("Brows", (0f, false)).Build())
            .State("CharacterSad", AnimationClip.Create("CharacterSad", 0.4f).Active("Brows", (0f, true))
                .RotationZ("", (0f, 0f), (0.1f, -2f), (0.3f, 2f), (0.4f, 0f)).Build())
            // The bib goes on and stays: no other state touches it.
            .State("CharacterClothes", AnimationClip.Create("CharacterClothes", 0.3f).Active("Clothes", (0f, true))
                .Scale("Clothes", (0f, 0.4f), (0.2f, 1.1f), (0.3f, 1f)).Build())
            .DefaultState("CharacterDNormalIdle"))
        .Build();

    public static AnimatorController Water() => AnimatorController.Create("Water")
        .Layer("Base", l => l
            .State("WaterIdle", AnimationClip.Create("WaterIdle", 0.1f).Alpha("", (0f, 0f)).Build())
            .State("WaterFill", AnimationClip.Create("WaterFill", 1.6f).Alpha("", (0f, 0f), (0.4f, 0.85f), (1.2f, 0.85f), (1.6f, 0f)).Build())
            .DefaultState("WaterIdle"))
        .Build();
}
