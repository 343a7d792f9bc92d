using System.Numerics;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The panels of the limb games (a board with the pieces waiting beside it, a bar at the top): a game's drawings by
/// the file names the shared panel builders ask for, taken from its own art folder, and the board's place.
/// </summary>
public static class LimbPanelArt
{
    /// <summary>The board's centre on the panel: its top-left at (100, 150) of the 600 × 700 panel.</summary>
    public static readonly Vector2 BoardAt = new(0, -40);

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


    /// <summary>The sewing panel's wound is 360 × 140; the needle's point is at (170, 40) of its 200 × 200 picture.</summary>
    public static SutureBuilder.SutureArt SewingLookOf(PuzzleArt look) => new(look, new Vector2(360, 140), new Vector2(0.85f, 0.8f));
}
