using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>A tray game's patient carousel: it opens on the game's chosen patient, clicks on its board and can start the treatment.</summary>
public abstract class TrayCarousel : SnapCarousel
{
    /// <summary>The game this carousel belongs to: its level scene, its board and its kept state.</summary>
    protected abstract TrayGame Game { get; }

    protected override int StartIndex => Game.State.SelectedCharacterIndex;

    protected override void PlayClick() => Game.Sounds.Play("ButtonClick");

    /// <summary>Bound to authored objects: the treatment starts through the curtain 1.2 s later.</summary>
    public IEnumerator SelectCharacter()
    {
        yield return Wait.Seconds(1.2f);
        Game.State.PlayLoadingDepart = true;
        Engine.Find("Canvas")?.GetComponent<TrayMenuManager>()?.LoadSceneWithLoading(Game.LevelScene);
    }
}
