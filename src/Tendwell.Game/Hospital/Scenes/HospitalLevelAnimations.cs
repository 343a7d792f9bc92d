using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital level's own controllers: a tool whose rest and working pictures are children, and the patient.</summary>
public static class HospitalLevelAnimations
{
    /// <summary>A tool: its rest state is its name + "Idle"; it wiggles while it works and blinks (both pictures) when it is needed first.</summary>
    public static AnimatorController Tool(string name) => ToolDress.Controller(name);

    public const string ClothesName = "Clothes", MouthIdle = "MouthIdle", MouthSad = "MouthSad", MouthHappy = "MouthHappy";

    /// <summary>The patient: calm breathing, a sad face while a tool hurts, a hop with a smile when healthy, the own clothes on at the end.</summary>
    public static AnimatorController Patient() => AnimatorController.Create("HospitalPatient")
        .Layer("Base", l => l
            .State("CharacterIdle", Face(AnimationClip.Create("CharacterIdle", 2.4f).Loop().Scale("", (0f, 1f), (1.2f, 1.015f), (2.4f, 1f)), MouthIdle).Build())
            .State("CharacterSad", Face(AnimationClip.Create("CharacterSad", 0.4f).RotationZ("", (0f, 0f), (0.1f, -3f), (0.3f, 3f), (0.4f, 0f)), MouthSad).Build())
            .State("CharacterHappy", Face(AnimationClip.Create("CharacterHappy", 0.9f)
                .PositionY("", (0f, 0f), (0.2f, 0.3f), (0.45f, 0f), (0.65f, 0.18f), (0.9f, 0f)), MouthHappy).Build())
            .State("CharacterClothes", Face(AnimationClip.Create("CharacterClothes", 0.6f).Active(ClothesName, (0f, true))
                .Alpha(ClothesName, (0f, 0f), (0.6f, 1f)).PositionY("", (0f, 0f), (0.3f, 0.2f), (0.6f, 0f)), MouthHappy).Build())
            .DefaultState("CharacterIdle"))
        .Build();

    private static AnimationClipBuilder Face(AnimationClipBuilder clip, string mouth) =>
        clip.Active(MouthIdle, (0f, mouth == MouthIdle)).Active(MouthSad, (0f, mouth == MouthSad)).Active(MouthHappy, (0f, mouth == MouthHappy));
}
