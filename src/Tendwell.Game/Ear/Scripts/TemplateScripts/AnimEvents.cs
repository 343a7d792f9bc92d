using Tendwell.Engine;

namespace Ear;

/// <summary>The dentist's animation events on the ear board, plus a stop by key and switching the own animator off.</summary>
public class AnimEvents : Dentist.AnimEvents
{
    protected override void PlayBoardSound(string key) => SoundManager.PlaySound(key);
    protected override void StopBoardSound(string key) => SoundManager.StopSound(key);

    public void StopSound(string soundName) => StopBoardSound(soundName);

    public void TurnOffAnimatorComponent()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
