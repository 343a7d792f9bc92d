namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// Cross-game uses and base chains the games still have while their shared code moves into modules of its own. A
/// row goes when its use is gone, and no row is added: the list only shrinks, to nothing.
/// </summary>
internal static class KnownCrossGameReferences
{
    /// <summary>"From → To", a type of one game (or shared code) using a type of another game → the move that removes it.</summary>
    public static readonly Dictionary<string, string> Uses = new(StringComparer.Ordinal)
    {
        ["Ear.BonePuzzleManager → Dentist.LevelManager"] = TOOLS,
        ["Ear.DressingItem → Dentist.LevelManager"] = TOOLS,
        ["Ear.HearingTest → Dentist.LevelSounds"] = SHELL,
        ["Ear.HoldItemOverItem → Dentist.LevelManager"] = TOOLS,
        ["Ear.LevelManager → Dentist.LevelManager"] = TOOLS,
        ["Ear.MagicPotionManager → Dentist.LevelManager"] = TOOLS,
        ["Ear.MouthBacteriaItemGameManager → Dentist.LevelManager"] = TOOLS,
        ["Ear.TapingItem → Dentist.LevelManager"] = TOOLS,
        ["Ear.ToothFillingGame → Dentist.LevelManager"] = TOOLS,
        ["Foot.BonePuzzleManager → Dentist.LevelManager"] = TOOLS,
        ["Foot.FootLevelScene → Hand.HandLevelScene"] = TOOLS,
        ["Foot.FootLevelScene → Hand.LevelManager"] = TOOLS,
        ["Foot.FootLevelScene → Hand.LimbDress"] = TOOLS,
        ["Foot.HoldItemOverItem → Dentist.LevelManager"] = TOOLS,
        ["Foot.LevelManager → Dentist.LevelManager"] = TOOLS,
        ["Foot.LevelManager → Hand.LevelManager"] = TOOLS,
        ["Foot.NeedleControls → Dentist.LevelManager"] = TOOLS,
        ["Hand.BonePuzzleManager → Dentist.LevelManager"] = TOOLS,
        ["Hand.HoldItemOverItem → Dentist.LevelManager"] = TOOLS,
        ["Hand.LevelManager → Dentist.LevelManager"] = TOOLS,
        ["Hand.NeedleControls → Dentist.LevelManager"] = TOOLS,
        ["Hand.PhaseInterstitial → Dentist.LevelManager"] = TOOLS,
        ["Hospital.BonePuzzleManager → Dentist.LevelManager"] = TOOLS,
        ["Hospital.DressingItem → Dentist.LevelManager"] = TOOLS,
        ["Hospital.HoldItemOverItem → Dentist.LevelManager"] = TOOLS,
        ["Hospital.LevelManager → Dentist.LevelManager"] = TOOLS,
        ["Hospital.MagicPotionManager → Dentist.LevelManager"] = TOOLS,
        ["Hospital.MouthBacteriaItemGameManager → Dentist.LevelManager"] = TOOLS,
        ["Hospital.NeedleControls → Dentist.LevelManager"] = TOOLS,
        ["Hospital.TapingItem → Dentist.LevelManager"] = TOOLS,
        ["Tendwell.Game.PanelGames.BarBonePuzzle → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.PanelGames.BonePieceDrag → Dentist.ItemDragScript"] = TOOLS,
        ["Tendwell.Game.PanelGames.BonePuzzlePiece → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.PanelGames.Germ → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.PanelGames.GermPanelBuilder → Dentist.HoldItemOverItem"] = TOOLS,
        ["Tendwell.Game.PanelGames.PotionBottle → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.PanelGames.PotionGame → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.PanelGames.PotionPanelBuilder → Dentist.ItemDragScript"] = TOOLS,
        ["Tendwell.Game.PanelGames.SewingGame → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.PanelGames.StarTracing → Dentist.LevelSounds"] = SHELL,
        ["Tendwell.Game.Treatment.LauncherToolBuilder → Dentist.BonePuzzleManager"] = PUZZLES,
        ["Tendwell.Game.Treatment.LauncherToolBuilder → Dentist.MagicPotionManager"] = PUZZLES,
        ["Tendwell.Game.Treatment.PanelToolBuilder → Dentist.ToothFillingGame"] = PUZZLES,
    };

    /// <summary>Types whose base chain reaches another game → the move that removes it.</summary>
    public static readonly Dictionary<string, string> Chains = new(StringComparer.Ordinal)
    {
        ["Ear.LevelManager"] = TOOLS,
        ["Foot.LevelManager"] = TOOLS,
        ["Hand.LevelManager"] = TOOLS,
        ["Hospital.LevelManager"] = TOOLS,
        ["Tendwell.Game.PanelGames.BonePieceDrag"] = PUZZLES,
    };

    private const string TOOLS = "tray-treatment core, moving under Treatment/";
    private const string FRAME = "frame family, moving to its shared module";
    private const string PUZZLES = "puzzle and panel games, moving to their shared references";
    private const string SHELL = "sound boards and hub classes, moving with the shell";
}
