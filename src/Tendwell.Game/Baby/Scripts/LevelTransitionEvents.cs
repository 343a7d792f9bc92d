using Tendwell.Engine;

namespace Baby;

/// <summary>The curtain animation's events, passed on to the living transition.</summary>
public sealed class LevelTransitionEvents : Component
{
    public void AnimEventHideSceneAnimStarted() => LevelTransition.Instance?.AnimEventHideSceneAnimStarted();

    public void AnimEventShowSceneAnimFinished() => LevelTransition.Instance?.AnimEventShowSceneAnimFinished();
}
