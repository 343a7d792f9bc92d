/*
 * Overrides the inherited sound hooks to play through the cat's sound board; while no board
 * instance exists, a hook does nothing.
 */
using Tendwell.Game.Frame;

namespace Cat;

/// <summary>Animation-event hooks: the shared removal of objects, with the cat board's sounds.</summary>
public sealed class SceneObjectEvents : ObjectAnimationEvents
{
    public override void PlayMouthBacteriaJumpSound() => SoundManager.Instance?.PlayBacteriaJumpSound();
    public override void PlayBacteriaSquashedSound() => SoundManager.Instance?.PlayBacteriaKillSound();
    public override void PlayLoadingSwooshSound() => SoundManager.Instance?.PlayLoadingSwooshSound();
    public override void PlayLoadingTextComeSound() => SoundManager.Instance?.PlayLoadingTextComeSound();
    /// <summary>
    /// The odd capitals must stay: an override has to repeat the inherited method's name exactly.
    /// </summary>
    public override void PLayLoadingTextJumpSound() => SoundManager.Instance?.PlayLoadingJumpSound();
}
