using Dentist;

namespace Ear;

/// <summary>The ear puzzle panels' own pictures; the rest are the dentist panels' drawings.</summary>
public static class EarPuzzleArt
{
    public const string Folder = "art/Ear/Puzzles/";

    public static readonly PuzzleArt Look = new(new Dictionary<string, string>
    {
        ["bone_panel.svg"] = Folder + "bone_panel.svg",
        ["bacteria_panel.svg"] = Folder + "bacteria_panel.svg",
        ["bacteria_green.svg"] = Folder + "bacteria_germ.svg",
        ["bacteria_squashed.svg"] = Folder + "bacteria_squashed.svg",
        ["potion_cauldron.svg"] = Folder + "potion_blender.svg",
        ["potion_bottle_red.svg"] = Folder + "potion_bottle_red.svg",
        ["potion_bottle_blue.svg"] = Folder + "potion_bottle_blue.svg",
        ["potion_bottle_green.svg"] = Folder + "potion_bottle_green.svg",
        ["potion_bottle_yellow.svg"] = Folder + "potion_bottle_yellow.svg",
        ["filling_panel.svg"] = Folder + "star_panel.svg",
        ["filling_star.svg"] = Folder + "star_point.svg",
        ["check_mark.svg"] = "art/Ear/Frame/check_mark.svg",
        ["button_close.svg"] = "art/Ear/Frame/button_close.svg",
    });
}
