using Tendwell.Engine;

namespace Cat;

/// <summary>Animation-event hooks: removing objects and playing the cat board's sounds.</summary>
public sealed class SceneObjectEvents : Component
{
    public void DestroyParentSceneObject() => Destroy(SceneObject.Parent);
    public void DestroySceneObject() => Destroy(SceneObject);
    public void PlayMouthBacteriaJumpSound() => SoundManager.Instance?.PlayBacteriaJumpSound();
    public void PlayBacteriaSquashedSound() => SoundManager.Instance?.PlayBacteriaKillSound();
    public void PlayLoadingSwooshSound() => SoundManager.Instance?.PlayLoadingSwooshSound();
    public void PlayLoadingTextComeSound() => SoundManager.Instance?.PlayLoadingTextComeSound();
    public void PLayLoadingTextJumpSound() => SoundManager.Instance?.PlayLoadingJumpSound();
}
