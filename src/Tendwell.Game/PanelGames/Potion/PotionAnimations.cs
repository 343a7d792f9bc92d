/*
 * Builds the controllers that the panel builder attaches to icons, row and bottles; the game's
 * sequences play their states by name and wait fixed times matched to these clips, so change both
 * together.
 */
using Tendwell.Engine;

namespace Tendwell.Game.PanelGames;

/// <summary>The potion game's animator controllers; state names are the ones its components play.</summary>
public static class PotionAnimations
{
    /// <summary>
    /// Also the bottle's built scale, so PotionAppear must end on it to keep the size unchanged.
    /// </summary>
    public const float BottleScale = 0.55f;

    /// <summary>
    /// Idle resets alpha, scale and Check, clearing the used look when a new mission is drawn.
    /// </summary>
    public static AnimatorController MissionIcon() => AnimatorController.Create("MissionPotion")
        .Layer("Base", l => l
            .State("MissionPotionIdle", AnimationClip.Create("MissionPotionIdle", 0.1f).Alpha("", (0f, 1f)).Scale("", (0f, 1f)).Active("Check", (0f, false)).Build())
            .State("MissionPotionUsed", AnimationClip.Create("MissionPotionUsed", 0.4f)
                .Scale("", (0f, 1f), (0.2f, 1.25f), (0.4f, 1f)).Alpha("", (0f, 1f), (0.4f, 0.45f)).Active("Check", (0f, true)).Build())
            .DefaultState("MissionPotionIdle"))
        .Build();

    /// <summary>
    /// Scale reaches 0 at 0.34 s, when RestartMission's equal wait ends and the new kinds are drawn
    /// unseen.
    /// </summary>
    public static AnimatorController MissionRow() => AnimatorController.Create("MissionPotions")
        .Layer("Base", l => l
            .State("MissionPotionsIdle", AnimationClip.Create("MissionPotionsIdle", 0.1f).Scale("", (0f, 1f)).Build())
            .State("SwapMissionPotions", AnimationClip.Create("SwapMissionPotions", 0.68f)
                .Scale("", (0f, 1f), (0.34f, 0f), (0.68f, 1f)).Build())
            .DefaultState("MissionPotionsIdle"))
        .Build();

    /// <summary>
    /// PotionAppear clears the pour's 120 degree tilt and overshoots to 0.55 * 1.15 = 0.6325 before
    /// settling.
    /// </summary>
    public static AnimatorController Bottle() => AnimatorController.Create("PotionBottle")
        .Layer("Base", l => l
            .State("PotionIdle", AnimationClip.Create("PotionIdle", 0.1f).RotationZ("", (0f, 0f)).Build())
            .State("PotionPour", AnimationClip.Create("PotionPour", 0.34f).RotationZ("", (0f, 0f), (0.34f, 120f)).Build())
            .State("PotionAppear", AnimationClip.Create("PotionAppear", 0.3f)
                .RotationZ("", (0f, 0f)).Scale("", (0f, 0f), (0.2f, BottleScale * 1.15f), (0.3f, BottleScale)).Build())
            .DefaultState("PotionIdle"))
        .Build();

}
