namespace Tressel;

/// <summary>The pony game's scene names, and the order its Next buttons lead through the styling screens.</summary>
public static class TresselScenes
{
    public const string Main = "Tressel_MainScene";
    public const string Select = "Tressel_CharacterSelect";
    public const string Transition = "Tressel_TransitionScene";
    public const string HorseCare = "Tressel_LevelHorseCare";
    public const string ManeCare = "Tressel_LevelManeCare";
    public const string DressUp = "Tressel_LevelDressUp";
    public const string Photo = "Tressel_LevelTakePhoto";

    /// <summary>Where each styling screen's Next leads: horse care, mane care, dress-up, photo, then a new pick.</summary>
    public static string After(string scene) => scene switch
    {
        HorseCare => ManeCare,
        ManeCare => DressUp,
        DressUp => Photo,
        _ => Select,
    };
}
