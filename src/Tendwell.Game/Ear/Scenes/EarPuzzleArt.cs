using System.Numerics;
using Dentist;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear puzzle panels' own pictures; the rest are the dentist panels' drawings.</summary>
public static class EarPuzzleArt
{
    public const string Folder = "art/Ear/Puzzles/";

    /// <summary>
    /// The ear's X-ray puzzle: the three ear bones into the slots drawn on the ear's X-ray board (the frame sits 45
    /// above the panel's centre), resting at full size in the tray.
    /// </summary>
    public static readonly BonePuzzleBuilder.Layout EarBones = new(
    [
        new(new(-130f, 15f), new(120, 160), new(-180f, -555f), "bone_hammer.svg", null),
        new(new(0f, -5f), new(120, 160), new(0f, -555f), "bone_anvil.svg", null),
        new(new(130f, -105f), new(120, 160), new(180f, -555f), "bone_stirrup.svg", null),
    ], 1f, WholeTooth: false);

    public static readonly PuzzleArt Look = new(new Dictionary<string, string>
    {
        ["bone_panel.svg"] = Folder + "bone_panel.svg",
        ["bone_hammer.svg"] = Folder + "bone_hammer.svg",
        ["bone_anvil.svg"] = Folder + "bone_anvil.svg",
        ["bone_stirrup.svg"] = Folder + "bone_stirrup.svg",
        ["bacteria_panel.svg"] = Folder + "bacteria_panel.svg",
        ["bacteria_green.svg"] = Folder + "bacteria_germ.svg",
        ["bacteria_squashed.svg"] = Folder + "bacteria_squashed.svg",
        ["light_overlay.svg"] = Folder + "bacteria_darkness.svg",
        ["potion_cauldron.svg"] = Folder + "potion_blender.svg",
        ["potion_bottle_red.svg"] = Folder + "potion_bottle_red.svg",
        ["potion_bottle_blue.svg"] = Folder + "potion_bottle_blue.svg",
        ["potion_bottle_green.svg"] = Folder + "potion_bottle_green.svg",
        ["potion_bottle_yellow.svg"] = Folder + "potion_bottle_yellow.svg",
        // The stars are traced round a wound on the ear, on the ear's plain panel.
        ["filling_panel.svg"] = "art/Ear/Frame/panel.svg",
        ["filling_tooth.svg"] = "art/Ear/Level/ear_big.svg",
        ["filling_hole.svg"] = "art/Ear/Level/spot_wound.svg",
        ["filling_star.svg"] = Folder + "star_point.svg",
        ["check_mark.svg"] = "art/Ear/Frame/check_mark.svg",
        ["button_close.svg"] = "art/Ear/Frame/button_close.svg",
    });
}
