using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>"Baby_TransitionScene": the empty stop between two scenes; its transition copy loads the scene asked for at once.</summary>
public static class BabyTransitionScene
{
    public const string Name = BabyScenes.Transition;

    public static void Build(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, BabyArt.Sky);
        scene.AddRoot(nameof(LevelTransition)).AddComponent<LevelTransition>();
    }
}
