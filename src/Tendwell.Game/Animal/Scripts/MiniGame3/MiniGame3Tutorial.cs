/*
 * Gives the shared tutorial base the bath's preference key and first hint clip.
 */
namespace Animal;

/// <summary>The bath's hint hand.</summary>
public sealed class MiniGame3Tutorial : MiniGameTutorial<MiniGame3Tutorial>
{
    protected override string PreferenceKey => "MG3Tut";
    protected override string FirstAnimation => "Tut1MG3";
}
