namespace Hand;

/// <summary>The hand game's scene names; the intro and splash serve a stand-alone start only.</summary>
public static class HandScenes
{
    public const string Main = "Hand_MainScene";
    public const string Select = "Hand_CharacterSelect";
    public const string Level = "Hand_Level";
    public const string Splash = "Hand_Splash";
    public const string Loading = "Hand_Loading";
}
