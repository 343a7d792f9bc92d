namespace Animal;

/// <summary>The pet care game's scene names and the object paths its scenes share.</summary>
public static class AnimalScenes
{
    public const string Prefix = "Animal_";
    public const string Home = "Animal_HomeScene";
    public const string Select = "Animal_SelectMiniGame";
    public const string Hub = ToolboxData.HubScene;

    /// <summary>The six mini-game scenes by mini-game index: skin, mouth, bath, paw, feeding, check-up.</summary>
    public static readonly string[] MiniGames =
    {
        "Animal_SkinMinigame", "Animal_MouthMinigame", "Animal_BathMinigame",
        "Animal_PawMinigame", "Animal_FeedingMinigame", "Animal_CheckUpMinigame",
    };

    public const string CanvasName = "Canvas";
    public const string CurtainHolder = "LoadingPetHolder";
    public const string CurtainPath = CanvasName + "/" + CurtainHolder;
    public const string LoadingArrive = "LoadingArrive";
    public const string LoadingDepart = "LoadingDepart";
    public const string PopUpDialogPath = "PopUps/PopUpDialog";
}
