using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// Builds the hospital level's panel games on the level's canvas, switched off: each builder returns the panel with
/// its game component and its mini-game end (the level's own <c>ItemGame</c> class, passed as the type argument), and
/// wires the tool that opens it. The panels are the dentist's and the ear's, with the hospital's pictures and classes.
/// </summary>
public static partial class HospitalPuzzlePanels
{
    public const string Panels = "art/Hospital/Panels/", Frame = "art/Hospital/Frame/", Puzzles = "art/Hospital/Puzzles/";

    /// <summary>The hospital's drawings by the file names the shared panel builders ask for.</summary>
    public static readonly PuzzleArt Look = new(new Dictionary<string, string>
    {
        ["bone_panel.svg"] = Panels + "bone_panel.svg",
        ["bone_silhouette.svg"] = Panels + "bone_silhouette.svg",
        ["bone_tooth_fixed.svg"] = Panels + "bone_arm_fixed.svg",
        ["bone_piece_1.svg"] = Panels + "bone_piece_1.svg",
        ["bone_piece_2.svg"] = Panels + "bone_piece_2.svg",
        ["bone_piece_3.svg"] = Panels + "bone_piece_3.svg",
        ["bone_piece_4.svg"] = Panels + "bone_piece_4.svg",
        ["bone_slot_1.svg"] = Panels + "bone_slot_1.svg",
        ["bone_slot_2.svg"] = Panels + "bone_slot_2.svg",
        ["bone_slot_3.svg"] = Panels + "bone_slot_3.svg",
        ["bone_slot_4.svg"] = Panels + "bone_slot_4.svg",
        ["suture_panel.svg"] = Panels + "suture_panel.svg",
        ["suture_skin.svg"] = Panels + "suture_skin.svg",
        ["suture_wound_empty.svg"] = Panels + "suture_wound_empty.svg",
        ["suture_wound_first_stitch.svg"] = Panels + "suture_wound_first_stitch.svg",
        ["suture_wound_second_stitch.svg"] = Panels + "suture_wound_second_stitch.svg",
        ["suture_wound_third_stitch.svg"] = Panels + "suture_wound_third_stitch.svg",
        ["suture_thread_guide.svg"] = Panels + "suture_thread_guide.svg",
        ["suture_thread_stitched.svg"] = Panels + "suture_thread_stitched.svg",
        ["needle.svg"] = "art/Hospital/Tools/needle.svg",
        ["popup_tray.svg"] = "art/Hospital/Popups/popup_tray.svg",
        ["potion_panel.svg"] = Panels + "potion_panel.svg",
        ["potion_cauldron.svg"] = Panels + "blender.svg",
        ["potion_liquid.svg"] = Panels + "blender_liquid.svg",
        ["potion_mission_slot.svg"] = Panels + "potion_mission_slot.svg",
        ["potion_auto_button.svg"] = Panels + "potion_auto_button.svg",
        ["potion_bottle_red.svg"] = Panels + "potion_bottle_red.svg",
        ["potion_bottle_orange.svg"] = Panels + "potion_bottle_orange.svg",
        ["potion_bottle_yellow.svg"] = Panels + "potion_bottle_yellow.svg",
        ["potion_bottle_green.svg"] = Panels + "potion_bottle_green.svg",
        ["potion_bottle_blue.svg"] = Panels + "potion_bottle_blue.svg",
        ["potion_bottle_purple.svg"] = Panels + "potion_bottle_purple.svg",
        ["potion_bottle_pink.svg"] = Panels + "potion_bottle_pink.svg",
        ["potion_bottle_teal.svg"] = Panels + "potion_bottle_teal.svg",
        ["bacteria_panel.svg"] = Panels + "mouth_panel.svg",
        ["bacteria_green.svg"] = Panels + "bacteria_1.svg",
        ["bacteria_green_spiky.svg"] = Panels + "bacteria_2.svg",
        ["bacteria_green_long.svg"] = Panels + "bacteria_3.svg",
        ["bacteria_squashed.svg"] = Panels + "bacteria_squashed.svg",
        ["bacteria_counter_badge.svg"] = Panels + "bacteria_counter_badge.svg",
        ["light_overlay.svg"] = Panels + "light_overlay.svg",
        ["button_close.svg"] = Frame + "button_close.svg",
        ["check_mark.svg"] = Puzzles + "check_mark.svg",
    });
}
