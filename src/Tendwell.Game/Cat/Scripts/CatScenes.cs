namespace Cat;

/// <summary>The cat game's scene and object names that several places use.</summary>
public static class CatScenes
{
    public const string Main = "Cat_MainScene";
    public const string HospitalSelect = "Cat_HospitalSelect";
    public const string Loading = "Cat_LoadingScene";
    public const string Level = "Cat_LevelScene";
    public const string MiniGameSelect = "MiniGameSelect";
    public const string Hub = "MultiGame_10games";

    public const string MemoryGame = "MemoryGame";
    public const string MatchIt = "MatchIt";
    public const string WhackAMole = "WhackAMole";
    public const string SplitIt = "SplitIt";

    /// <summary>The arcade scenes in the order of the mini-game selection's tiles.</summary>
    public static readonly string[] Arcade = { MemoryGame, MatchIt, SplitIt, WhackAMole };

    public const string BackButton = "BackButton";
    public const string HomeButton = "HomeButton";
}
