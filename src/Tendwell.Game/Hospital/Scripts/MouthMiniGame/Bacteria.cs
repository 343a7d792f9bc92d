using Tendwell.Engine;

namespace Hospital;

/// <summary>A bacterium of the hospital's mouth: a tap under the light flattens its body at once onto its resting place.</summary>
public class Bacteria : Dentist.Bacteria
{
    protected override void PlaySquash()
    {
        if (SceneObject.Children.Count == 0) return;
        var body = SceneObject.Children[0];
        var anim = body.GetComponent<Animator>();
        if (anim != null) anim.Speed = 1f;
        if (body.Children.Count > 0) body.Transform.LocalPosition = body.Children[0].Transform.LocalPosition;
        Dentist.LevelManager.PlayState(anim, "MouthBacteriaSquashed");
    }
}
