using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The tray game's animation events on the ear board, plus a stop by key and switching the own animator off.</summary>
public class AnimEvents : TrayAnimEvents
{
    protected override TrayGame Game => EarGame.Value;

    public void StopSound(string soundName) => StopBoardSound(soundName);

    public void TurnOffAnimatorComponent()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
