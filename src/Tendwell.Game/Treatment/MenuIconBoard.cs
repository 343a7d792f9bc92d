using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray game's keyed sound board whose toggle always swaps the picture on the sound button's icon of the game's
/// menu on "Canvas": there is no scene-name test, so whichever of the game's menus is there shows the new state.
/// </summary>
public abstract class MenuIconBoard<TBoard, TMenu> : KeyedSoundBoard<TBoard>
    where TBoard : MenuIconBoard<TBoard, TMenu>, IKeyedBoardStatics<TBoard>
    where TMenu : TrayMenuManager
{
    protected internal override void ShowSoundPicture(Sprite? picture)
    {
        var menu = GameRuntime.Engine.Find("Canvas")?.GetComponent<TMenu>();
        if (menu?.soundButton is { Children.Count: > 0 } button && button.Children[0].GetComponent<Image>() is { } image)
            image.Sprite = picture;
    }
}
