using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

namespace Ear;

/// <summary>The ear game's keyed sound board: the keyed board's 36 keys, whose toggle always swaps the ear menu's picture.</summary>
public class SoundManager : KeyedSoundBoard<SoundManager>
{
    public const string ObjectName = "EarSoundManager";

    protected internal override void ShowSoundPicture(Sprite? picture)
    {
        var menu = GameRuntime.Engine.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu?.soundButton is { Children.Count: > 0 } button && button.Children[0].GetComponent<Image>() is { } image)
            image.Sprite = picture;
    }
}
