/*
 * Holds the scene names as constants, so that code such as the patient carousel loads a scene
 * without respelling it.
 */
namespace Hospital;

/// <summary>The hospital game's scene names.</summary>
public static class HospitalScenes
{
    public const string Main = "Hospital_MainScene";
    public const string Select = "Hospital_CharacterSelect";
    public const string Level = "Hospital_Level";
    public const string Splash = "Hospital_Splash";
    public const string Intro = "Hospital_Intro";
}
