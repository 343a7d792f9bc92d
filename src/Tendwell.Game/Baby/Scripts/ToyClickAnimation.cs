/*
 * Uses AnimationName twice on each tap: as the animator state to crossfade to, and, when it equals
 * Rattle, as the cue for the sound, which plays even without an animator.
 */
using Tendwell.Engine;

namespace Baby;

/// <summary>A toy that plays its animation when tapped; the rattle also rattles.</summary>
public class ToyClickAnimation : Component, IPointerClickReceiver
{
    public const string Rattle = "Zvecka";

    public string AnimationName = "";
    public Animator? anim;

    public void OnPointerClick(PointerEvent e)
    {
        anim ??= GetComponent<Animator>();
        if (anim != null && AnimationName.Length > 0)
        {
            // Only the first layer that has the state is faded; if none has it, nothing animates.
            for (var layer = 0; layer < anim.LayerCount; layer++)
                if (anim.HasState(AnimationName, layer)) { anim.CrossFade(AnimationName, 0.1f, layer); break; }
        }
        if (AnimationName == Rattle && SoundManager.Instance is { } board) board.Play_Sound(board.RattleToy);
    }
}
