using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>The loading scene's one job: a second after it opens, the move's target loads.</summary>
public sealed class LoadingScript : Component
{
    public const float HoldSeconds = 1f;

    protected override void OnStart() => StartSequence(LoadTarget());

    private IEnumerator LoadTarget()
    {
        yield return Wait.Seconds(HoldSeconds);
        var target = GlobalVariables.loadingLevelToLoad;
        // Opened without a move (or with a target that is no scene): the cat's main screen is the safe way on.
        if (string.IsNullOrEmpty(target) || !Scenes.IsRegistered(target))
        {
            Log.Warn($"Cat loading scene: '{target}' is not a scene to open; opening {CatScenes.Main}");
            target = CatScenes.Main;
        }
        Scenes.Load(target);
    }
}
