using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Hand;

/// <summary>The hand game's sound board: its 26 keys played, faded and queried through static calls on the current board.</summary>
public class SoundManager : LimbKeyedBoard<SoundManager>
{
    protected override SceneObject? SceneSoundButton() =>
        GameRuntime.Engine.Find("Canvas")?.GetComponent<MenuManager>() is { } menu && menu.GetType() == typeof(MenuManager) ? menu.soundButton : null;
}
