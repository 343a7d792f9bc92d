using System.Numerics;
using Tendwell.Engine;

namespace Ear;

/// <summary>The ear level's own animator controllers: the patient, its holder, the close-up ear and its spots.</summary>
public static class EarLevelAnimations
{
    public static readonly Vector3 HolderRest = new(1.7f, 3.95f, 0), HolderZoomed = new(1.45f, 3.8f, 0);
    public const float EarSmall = 0.9f, EarBig = 1.06f;

    /// <summary>The patient leans in while the ear is looked at, and back when the ear work is over.</summary>
    public static AnimatorController CharacterHolder() => AnimatorController.Create("CharacterHolder")
        .Layer("Base", l => l
            .State("CharacterHolderIdle", AnimationClip.Create("CharacterHolderIdle", 0.1f).Position("", (0f, HolderRest)).Scale("", (0f, 1f)).Build())
            .State("CharacterZoomAnimation", AnimationClip.Create("CharacterZoomAnimation", 0.8f)
                .Position("", (0f, HolderRest), (0.8f, HolderZoomed)).Scale("", (0f, 1f), (0.8f, 1.12f)).Build())
            .State("CharacterZoomOutAnimation", AnimationClip.Create("CharacterZoomOutAnimation", 0.8f)
                .Position("", (0f, HolderZoomed), (0.8f, HolderRest)).Scale("", (0f, 1.12f), (0.8f, 1f)).Build())
            .DefaultState("CharacterHolderIdle"))
        .Build();

    /// <summary>The patient's picture: breathing at rest, a wince, a calm nod and a happy hop at the end.</summary>
    public static AnimatorController Character() => AnimatorController.Create("EarCharacter")
        .Layer("Base", l => l
            .State("CharacterBreath", AnimationClip.Create("CharacterBreath", 2.4f).Loop()
                .Scale("", (0f, 1f), (1.2f, 1.02f), (2.4f, 1f)).Build())
            .State("CharacterIdle", AnimationClip.Create("CharacterIdle", 2.4f).Loop()
                .Scale("", (0f, 1f), (1.2f, 1.02f), (2.4f, 1f)).RotationZ("", (0f, 0f)).Build())
            .State("CharacterSad", AnimationClip.Create("CharacterSad", 0.4f)
                .RotationZ("", (0f, 0f), (0.1f, -3f), (0.3f, 3f), (0.4f, 0f)).Build())
            .State("CharacterHappy", AnimationClip.Create("CharacterHappy", 0.9f)
                .PositionY("", (0f, 0f), (0.2f, 0.35f), (0.45f, 0f), (0.65f, 0.2f), (0.9f, 0f)).Build())
            .State("CharacterClothes", AnimationClip.Create("CharacterClothes", 0.5f)
                .Active(EarPatients.ClothesName, (0f, true)).Scale(EarPatients.ClothesName, (0f, 0.4f), (0.3f, EarPatients.ClothesScale * 1.1f), (0.5f, EarPatients.ClothesScale)).Build())
            .DefaultState("CharacterBreath"))
        .Build();

    /// <summary>The close-up ear: small at rest, grown while the ear light looks inside.</summary>
    public static AnimatorController Ear() => AnimatorController.Create("EarZoom")
        .Layer("Base", l => l
            .State("SmallEarAnimation", AnimationClip.Create("SmallEarAnimation", 0.6f).Scale("", (0f, EarSmall)).Build())
            .State("BigEarAnimation", AnimationClip.Create("BigEarAnimation", 0.6f).Scale("", (0f, EarSmall), (0.45f, EarBig * 1.04f), (0.6f, EarBig)).Build())
            .DefaultState("SmallEarAnimation"))
        .Build();

    /// <summary>The spots give a small pulse when the ear has been looked into.</summary>
    public static AnimatorController Injuries() => AnimatorController.Create("Injuries")
        .Layer("Base", l => l
            .State("InjuriesIdle", AnimationClip.Create("InjuriesIdle", 0.1f).Scale("", (0f, 1f)).Build())
            .State("InjuriesZoomAnimation", AnimationClip.Create("InjuriesZoomAnimation", 0.5f).Scale("", (0f, 1f), (0.25f, 1.08f), (0.5f, 1f)).Build())
            .DefaultState("InjuriesIdle"))
        .Build();
}
