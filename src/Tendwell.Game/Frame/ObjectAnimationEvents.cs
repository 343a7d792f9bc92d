using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>Operations animations call on their own object: remove it or its parent; the sound hooks are silent unless a game gives them.</summary>
public abstract class ObjectAnimationEvents : Component
{
    public void DestroyParentSceneObject() => Destroy(SceneObject.Parent);
    public void DestroySceneObject() => Destroy(SceneObject);
    public virtual void PlayMouthBacteriaJumpSound() { }
    public virtual void PlayBacteriaSquashedSound() { }
    public virtual void PlayLoadingSwooshSound() { }
    public virtual void PlayLoadingTextComeSound() { }
    public virtual void PLayLoadingTextJumpSound() { }
}
