/*
 * Builds one tile as a button whose whole card is the touch area, with picture, name, open badge
 * and lock as children. HubAnimations.Tile moves and switches "UnlockImage", "LockImage" and
 * "LockImage/Lock" by these names, so a rename has to be made in both places.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>One game tile: its card, picture and name, the open badge "UnlockImage" and the lock "LockImage".</summary>
public static class HubTile
{
    public static readonly Vector2 Size = new(300, 380);

    public static SceneObject Build(SceneObject parent, GameEngine engine, int index, string displayName, Vector2 position)
    {
        var tile = SceneKit.Place(parent.AddChild("Game_" + index, ui: true), position, Size);
        var card = tile.AddComponent<Image>(i => i.Sprite = HubScene.Art(engine, "tile_frame"));
        tile.AddComponent<Button>(b => b.TargetGraphic = card);
        tile.AddComponent<Animator>().Controller = HubAnimations.Tile();

        // The picture is chosen by index, so each game needs its own "game_" art with the matching
        // number.
        SceneKit.Picture(tile, "Picture", HubScene.Art(engine, "game_" + index), new Vector2(0, 38), new Vector2(262, 262));
        var label = SceneKit.Label(tile, "Name", displayName, 40, new Vector2(0, -132), new Vector2(240, 50));
        label.Color = Color.FromHex("#3a2f4f");

        var open = tile.AddChild("UnlockImage", ui: true);
        open.RectTransform!.StretchToParent();
        SceneKit.Picture(open, "Badge", HubScene.Art(engine, "badge_play"), new Vector2(112, 150), new Vector2(86, 86));

        // The shade lies over the picture only, so the name stays bright.
        var locked = SceneKit.Place(tile.AddChild("LockImage", ui: true), new Vector2(0, 38), new Vector2(262, 262));
        // Takes no touch, so the shade does not keep a tap on a locked tile from its button.
        locked.AddComponent<Image>(i => { i.Sprite = HubScene.Art(engine, "locked_veil"); i.RaycastTarget = false; });
        // A child of its own, so the lock can shake and shrink apart from the shade.
        SceneKit.Picture(locked, "Lock", HubScene.Art(engine, "lock"), Vector2.Zero, new Vector2(130, 130));
        return tile;
    }
}
