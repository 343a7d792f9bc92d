using System.Collections;
using Tendwell.Engine;

namespace Tressel;

/// <summary>The transition scene's one job: half a second behind the closed curtain, then the scene asked for.</summary>
public class TransitionSceneLoading : Component
{
    public const float Seconds = 0.5f;

    protected override void OnStart() => StartSequence(LoadNext());

    private IEnumerator LoadNext()
    {
        yield return Wait.Seconds(Seconds);
        var next = GlobalVariables.sceneToLoad;
        // Nothing asked for (the scene opened on its own): the pony's entry scene.
        if (string.IsNullOrEmpty(next) || !Scenes.IsRegistered(next)) next = TresselScenes.Main;
        Scenes.Load(next);
    }
}
