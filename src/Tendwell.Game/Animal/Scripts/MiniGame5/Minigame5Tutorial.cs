/*
 * Gives the tutorial base the feeding game's key and first clip, and logs each finished task after
 * the base has handled it.
 */
namespace Animal;

/// <summary>The feeding game's hint hand.</summary>
public sealed class Minigame5Tutorial : MiniGameTutorial<Minigame5Tutorial>
{
    protected override string PreferenceKey => "MG5Tut";
    protected override string FirstAnimation => "Tut1MG5";

    public override void TaskFinished()
    {
        base.TaskFinished();
        Log.Info("Minigame5Tutorial TaskFinished");
    }
}
