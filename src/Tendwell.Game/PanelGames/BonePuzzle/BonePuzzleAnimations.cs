using Tendwell.Engine;

namespace Tendwell.Game.PanelGames;

/// <summary>The puzzle panel's animator controllers, with the state names the puzzle plays.</summary>
public static class BonePuzzleAnimations
{
    /// <summary>A slot glows when its piece arrives.</summary>
    public static AnimatorController Slot() => AnimatorController.Create("BoneSlot")
        .Layer("Base", l => l
            .State("BonesIdle", AnimationClip.Create("BonesIdle", 0.1f).Alpha("", (0f, 1f)).Build())
            .State("BonesSuccess", AnimationClip.Create("BonesSuccess", 0.5f).Scale("", (0f, 1f), (0.25f, 1.12f), (0.5f, 1f)).Alpha("", (0f, 1f), (0.5f, 0f)).Build())
            .DefaultState("BonesIdle"))
        .Build();

    /// <summary>A slot without its own picture: its glow is unseen until its piece arrives, then flashes round it.</summary>
    public static AnimatorController SlotGlow() => AnimatorController.Create("BoneSlotGlow")
        .Layer("Base", l => l
            .State("BonesIdle", AnimationClip.Create("BonesIdle", 0.1f).Alpha("", (0f, 0f)).Build())
            .State("BonesSuccess", AnimationClip.Create("BonesSuccess", 0.7f).Scale("", (0f, 0.7f), (0.3f, 1.2f), (0.7f, 1f))
                .Alpha("", (0f, 0f), (0.15f, 1f), (0.45f, 1f), (0.7f, 0f)).Build())
            .DefaultState("BonesIdle"))
        .Build();

    /// <summary>The broken tooth: the mended tooth fades in over the pieces.</summary>
    public static AnimatorController Tooth() => AnimatorController.Create("BrokenTooth")
        .Layer("Base", l => l
            .State("ToothBroken", AnimationClip.Create("ToothBroken", 0.1f).Active("Fixed", (0f, false)).Build())
            .State("ToothFixed", AnimationClip.Create("ToothFixed", 0.6f).Active("Fixed", (0f, true))
                .Alpha("Fixed", (0f, 0f), (0.4f, 1f)).Scale("Fixed", (0f, 0.9f), (0.4f, 1.08f), (0.6f, 1f)).Build())
            .DefaultState("ToothBroken"))
        .Build();
}
