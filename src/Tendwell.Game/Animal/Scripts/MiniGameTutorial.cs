using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>A pet mini-game's hint hand with its own <c>Instance</c> and hint flag.</summary>
public abstract class MiniGameTutorial<TSelf> : HintHand where TSelf : MiniGameTutorial<TSelf>
{
    public static TSelf? Instance;
    public static bool tutorialFinished;

    protected override bool HintsOff { get => tutorialFinished; set => tutorialFinished = value; }

    protected override void OnCreated()
    {
        // A hint of a scene that has gone (or of another engine's run) no longer counts as the one.
        if (Instance == null || !Instance.IsAlive || Instance.SceneObject.Engine != Engine) Instance = (TSelf)this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
