/*
 * Supplies the dentist's tooth layout and pictures to the shared BonePuzzleBuilder, which
 * assembles the panel with the dentist's manager and piece classes.
 */
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's X-ray puzzle panel: the tooth in four pieces, in the dentist's pictures.</summary>
public static class BonePuzzlePanel
{
    public const string Name = BonePuzzleBuilder.Name;

    /// <summary>
    /// Each entry pairs a piece picture with the slot picture of the same number, so the two names
    /// must change together. The third vectors share y -555, in one row below the others.
    /// </summary>
    public static readonly BonePuzzleBuilder.Layout Tooth = new(
    [
        new(new(-63.5f, 96f), new(163, 204), new(-95f, -555f), "bone_piece_1.svg", "bone_slot_1.svg"),
        new(new(62.5f, 97f), new(165, 202), new(95f, -555f), "bone_piece_2.svg", "bone_slot_2.svg"),
        new(new(-59.5f, -87.5f), new(147, 243), new(-225f, -555f), "bone_piece_3.svg", "bone_slot_3.svg"),
        new(new(59.5f, -87.5f), new(145, 243), new(225f, -555f), "bone_piece_4.svg", "bone_slot_4.svg"),
    ], 0.6f, WholeTooth: true);

    public static SceneObject Build(SceneObject canvas, GameEngine engine) =>
        BonePuzzleBuilder.Build<BonePuzzleManager, BonePartScript, ItemGame>(canvas, engine, PuzzleArt.Dentist, Tooth);
}
