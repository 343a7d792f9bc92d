namespace Foot;

/// <summary>The foot game's scene names; the intro and splash serve a stand-alone start only.</summary>
public static class FootScenes
{
    public const string Main = "Foot_MainScene";
    public const string Select = "Foot_CharacterSelect";
    public const string Level = "Foot_Level";
    public const string Splash = "Foot_Splash";
    public const string Loading = "Foot_Loading";
}
