using Tendwell.Engine;

namespace Dentist;

/// <summary>Operations the dentist animations call on their own object; the sound hooks are silent here.</summary>
public class SceneObjectEvents : Component
{
    public void DestroyParentSceneObject() => Destroy(SceneObject.Parent);
    public void DestroySceneObject() => Destroy(SceneObject);
    public virtual void PlayMouthBacteriaJumpSound() { }
    public virtual void PlayBacteriaSquashedSound() { }
    public virtual void PlayLoadingSwooshSound() { }
    public virtual void PlayLoadingTextComeSound() { }
    public virtual void PLayLoadingTextJumpSound() { }
}
