using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>
/// "MiniGameSelect": a tile per arcade game that is built (each opens its scene at once), back to the cat's main
/// screen, home and sound.
/// </summary>
public static class MiniGameSelectScene
{
    public const string Name = CatScenes.MiniGameSelect;
    public const string TilesHolder = "TilesHolder";
    public static readonly Vector2 TileSize = new(300, 360);

    private static readonly Dictionary<string, string> TileArt = new()
    {
        [CatScenes.MemoryGame] = "memory",
        [CatScenes.MatchIt] = "matchit",
        [CatScenes.SplitIt] = "splitit",
        [CatScenes.WhackAMole] = "whackamole",
    };

    private static readonly Dictionary<string, string> TileNames = new()
    {
        [CatScenes.MemoryGame] = "Memory",
        [CatScenes.MatchIt] = "Match It",
        [CatScenes.SplitIt] = "Split It",
        [CatScenes.WhackAMole] = "Whack a Mole",
    };

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = CatFrameKit.MenuCanvas(scene, engine, CatFrameArt.MiniGameSelectBackground);
        var screen = CatFrameKit.Screen(canvas, "MiniGameSelect");
        var play = screen.AddComponent<PlayMiniGame>();
        var holder = SceneKit.Place(screen.AddChild(TilesHolder, ui: true), new Vector2(0, -40), new Vector2(680, 780));
        // A game not built yet gets no tile, so no tile leads nowhere.
        var games = CatScenes.Arcade.Where(engine.Scenes.IsRegistered).ToList();
        for (var i = 0; i < games.Count; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -170 : 170, 200 - (i / 2) * 400);
            var tile = CatFrameKit.Button(holder, games[i] + "Tile", engine, CatFrameArt.Tile(TileArt[games[i]]), at, 1f, play,
                nameof(PlayMiniGame.ActivateMiniGame), games[i]);
            tile.RectTransform!.SizeDelta = TileSize;
            // The name goes on the tile's banner (30, 262)–(270, 320).
            SceneKit.Label(tile, "Name", TileNames[games[i]], 36, new Vector2(0, -111), new Vector2(240, 58)).Color = Color.White;
        }
        CatFrameKit.HomeButton(screen, engine, menu);
        CatFrameKit.BackButton(screen, engine, menu, nameof(NavigationButtons.GoToMainScene));
        CatFrameKit.SoundButton(screen, engine, menu);
        CatFrameKit.Finish(canvas, engine, menu, screen);
    }
}
