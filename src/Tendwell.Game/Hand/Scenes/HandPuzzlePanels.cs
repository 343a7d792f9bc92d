using System.Numerics;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// Builds the hand level's two panel games on the level's canvas, switched off: each builder returns the panel with
/// its game component and its mini-game end (the level's own <c>ItemGame</c> class, passed as the type argument),
/// and wires the tool that opens it. They are the hospital's panels with the hand's pictures and classes; the foot
/// builds its own through the generic forms.
/// </summary>
public static partial class HandPuzzlePanels
{
    public const string Panels = "art/Hand/Panels/", Frame = "art/Hand/Frame/";

    /// <summary>A game's drawings by the file names the shared panel builders ask for.</summary>
    public static PuzzleArt LookOf(string game)
    {
        var panels = $"art/{game}/Panels/";
        var own = new Dictionary<string, string>
        {
            ["bone_panel.svg"] = panels + "bone_panel.svg",
            ["bone_silhouette.svg"] = panels + "bone_board.svg",
            ["bone_tooth_fixed.svg"] = panels + "bone_fixed.svg",
            ["progress_frame.svg"] = panels + "progress_frame.svg",
            ["progress_fill.svg"] = panels + "progress_fill.svg",
            ["suture_panel.svg"] = panels + "sewing_panel.svg",
            ["suture_skin.svg"] = panels + "sewing_skin.svg",
            ["suture_wound_empty.svg"] = panels + "sewing_wound_empty.svg",
            ["suture_wound_first_stitch.svg"] = panels + "sewing_wound_first_stitch.svg",
            ["suture_wound_second_stitch.svg"] = panels + "sewing_wound_second_stitch.svg",
            ["suture_wound_third_stitch.svg"] = panels + "sewing_wound_third_stitch.svg",
            ["suture_thread_guide.svg"] = panels + "sewing_thread_guide.svg",
            ["suture_thread_stitched.svg"] = panels + "sewing_thread_stitched.svg",
            ["needle.svg"] = $"art/{game}/Tools/needle.svg",
            ["button_close.svg"] = $"art/{game}/Frame/button_close.svg",
            ["check_mark.svg"] = $"art/{game}/Frame/check_icon.svg",
        };
        for (var k = 1; k <= 5; k++)
        {
            own[$"bone_piece_{k}.svg"] = panels + $"bone_piece_{k}.svg";
            own[$"bone_slot_{k}.svg"] = panels + $"bone_slot_{k}.svg";
        }
        return new PuzzleArt(own);
    }

    public static readonly PuzzleArt Look = LookOf("Hand");

    /// <summary>The sewing panel's wound is 360 × 140; the needle's point is at (170, 40) of its 200 × 200 picture.</summary>
    public static readonly Hospital.HospitalPuzzlePanels.SutureArt SewingLook = SewingLookOf(Look);

    public static Hospital.HospitalPuzzlePanels.SutureArt SewingLookOf(PuzzleArt look) => new(look, new Vector2(360, 140), new Vector2(0.85f, 0.8f));
}
