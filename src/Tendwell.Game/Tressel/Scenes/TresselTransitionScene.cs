using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>"Tressel_TransitionScene": the closed curtain for half a second, then the scene asked for.</summary>
public static class TresselTransitionScene
{
    public const string Name = TresselScenes.Transition;

    public static void Build(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, TresselFrameKit.Sky);
        var canvas = SceneKit.Canvas(scene);
        TresselFrameKit.Curtain(canvas, engine, covered: true);
        canvas.AddComponent<TransitionSceneLoading>();
    }
}
