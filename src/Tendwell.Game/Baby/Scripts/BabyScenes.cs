namespace Baby;

/// <summary>The baby care game's scene names and the object names its scenes share.</summary>
public static class BabyScenes
{
    public const string Prefix = "Baby_";
    public const string Splash = "Baby_Splash";
    public const string Home = "Baby_HomeScene";
    public const string Select = "Baby_SelectMinigame";
    public const string Transition = "Baby_TransitionScene";
    public const string Hub = ToolboxData.HubScene;
    public const string MinigamePrefix = "Baby_Minigame ";

    /// <summary>The scene of mini-game <paramref name="number"/> (0 to 7); the feeding game takes its variant's letter.</summary>
    public static string Minigame(int number, string feedingLetter = "A") =>
        MinigamePrefix + (number + 1) + (number == 4 ? feedingLetter : "");

    /// <summary>Every mini-game scene, in mini-game order with both feeding variants.</summary>
    public static readonly string[] Minigames =
    {
        "Baby_Minigame 1", "Baby_Minigame 2", "Baby_Minigame 3", "Baby_Minigame 4", "Baby_Minigame 5A", "Baby_Minigame 5B",
        "Baby_Minigame 6", "Baby_Minigame 7", "Baby_Minigame 8",
    };

    public const string CanvasName = "Canvas";
    public const string BlockAllName = "BlockAll";
    public const string TransitionObject = "Transition";
    public const string CurtainName = "TransitionImageC";
    public const string PopUpsName = "PopUps";
    public const string DailyRewardPath = "PopUps/DailyReward";

    /// <summary>Whether a scene is one of this game's (its curtain closes only over these).</summary>
    public static bool IsBabyScene(string scene) => scene.StartsWith(Prefix, StringComparison.Ordinal);
}
