/*
 * Holds the scene names as constants, so loads and active-scene checks share one spelling.
 */
namespace Ear;

/// <summary>The ear game's scene names.</summary>
public static class EarScenes
{
    public const string Main = "Ear_MainScene";
    public const string Select = "Ear_CharacterSelect";
    public const string Level = "Ear_Level";
    public const string Splash = "Ear_Splash";
}
