/*
 * Builds the whole hub under one canvas and wires it to two components: SubGameManager for buttons
 * and dialogs, and MultiGameV2_UIManager for the tiles, the scrolling and the chest. BuildList
 * returns the scrolled content and the tiles, which both need, so it runs before they are wired. A
 * tile's place in the list is its game index throughout: it picks the name from
 * ToolCatalogue.Games, the picture, the position and the argument of SelectGame.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>The hub "MultiGame_10games": the scrolling list of the ten game tiles and the buttons around it.</summary>
public static class HubScene
{
    public const string Name = ToolboxData.HubScene;
    public const string ToolboxScene = "Common_Toolbox";

    // The list's layout: two columns, a row every 400 units; tile 0 sits 246 units above the tiles' anchor,
    // which is where the hub scrolls a tile to show it at the top.
    public const float RowPitch = 400f, ColumnX = 168f, ViewportTop = 190f, ViewportBottom = 300f;
    /// <summary>
    /// Tile 0 is then centred 205 units below the content's top (451 less 246). Half of a tile's
    /// height of 380 is 190, so 15 units stay free above it.
    /// </summary>
    private const float AnchorDepth = 451f;

    public static void Build(Scene scene, GameEngine engine, IReadOnlyList<GameEntry> games)
    {
        SceneKit.MainCamera(scene, "#d7f2ff");
        // Coming from the splash scene these objects already exist, and adding them again would
        // double them; they are built here only when the hub starts without them.
        if (MusicManager.Instance == null || ToolboxData.Instance == null) ShellObjects.AddKeptObjects(scene, engine);
        scene.Add(ShellObjects.BuildHubSoundBoard(engine));
        scene.AddRoot("NotificationsManager").AddComponent<Hospital.NotificationsManager>();

        var canvas = SceneKit.Canvas(scene);
        canvas.AddComponent<CavansScaler>();
        var background = SceneKit.Picture(canvas, "Background", Art(engine, "hub_bg"), Vector2.Zero, Vector2.Zero);
        background.RectTransform.StretchToParent();

        var manager = canvas.AddComponent<SubGameManager>();
        manager.games = games;
        var (content, tiles) = BuildList(canvas, engine);
        manager.sceneHolder = content;
        var spacer = SceneKit.Place(canvas.AddChild("TopBannerPlaceHolder", ui: true), Vector2.Zero, new Vector2(720, 60), new Vector2(0.5f, 1f));
        spacer.AddComponent<TopBannerPlaceHolder>();
        HubButtons.Build(canvas, engine, manager);

        var ui = canvas.AddComponent<Hospital.MultiGameV2_UIManager>();
        ui.listOfLevels = tiles;
        ui.scrollRectHolder = content;
        // The value of i is passed when binding, so each tile keeps its own index after the loop
        // has moved on.
        for (var i = 0; i < tiles.Count; i++) tiles[i].GetComponent<Button>()!.OnClick.Bind(ui, nameof(ui.SelectGame), i);
        HubButtons.BuildChest(canvas, engine, ui);

        HubTutorial.Build(canvas, engine, scene);
        HubPopUps.Build(canvas, engine, manager);
        Common.DailyRewardsPanel.Build(canvas, engine);
        // The blocker and the curtain come last, after the list, the buttons and the panels, so
        // that they lie over all of them.
        ui.clickBlocker = Blocker(canvas, engine);
        manager.loadingHolder = Loading(canvas, engine);
    }

    public static Sprite Art(GameEngine engine, string name) => engine.Resources.LoadSprite("art/Hub/" + name + ".svg");

    private static (SceneObject content, List<SceneObject> tiles) BuildList(SceneObject canvas, GameEngine engine)
    {
        var scroll = canvas.AddChild("GameList", ui: true);
        var rect = scroll.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // Leaves 300 units at the bottom for the toolbox and chest and 190 at the top for sound
        // and settings; at a canvas height of 1280 the list shows 790, just under two rows.
        rect.OffsetMin = new Vector2(0, ViewportBottom);
        rect.OffsetMax = new Vector2(0, -ViewportTop);
        // Draws nothing, but gives the list a surface to drag in the gaps between tiles.
        scroll.AddComponent<Image>(i => i.Color = Color.Clear);
        scroll.AddComponent<RectMask2D>();

        var content = scroll.AddChild("Content", ui: true);
        var crt = content.RectTransform!;
        // Hung from its top edge, so the list starts at the first row and extends downwards.
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 1f);
        // Sized for five rows, that is ten tiles in two columns: 2040 units. More games would need
        // a taller content to be reached by scrolling.
        crt.SizeDelta = new Vector2(720, 5 * RowPitch + 40);
        scroll.AddComponent<ScrollRect>(s =>
        {
            s.Content = crt;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });

        var anchor = SceneKit.Place(content.AddChild("Tiles", ui: true), new Vector2(0, -AnchorDepth), Vector2.Zero, new Vector2(0.5f, 1f));
        var tiles = new List<SceneObject>();
        var names = ToolCatalogue.Games;
        for (var i = 0; i < names.Length; i++)
        {
            // Even indices go left, odd ones right, and whole-number division gives the row: i = 5
            // lies in the right column of row 2, 800 units below the first row.
            var position = new Vector2(i % 2 == 0 ? -ColumnX : ColumnX, Hospital.MultiGameV2_UIManager.ScrollOffset - RowPitch * (i / 2));
            tiles.Add(HubTile.Build(anchor, engine, i, names[i].Name, position));
        }
        return (content, tiles);
    }

    private static SceneObject Blocker(SceneObject canvas, GameEngine engine)
    {
        var blocker = canvas.AddChild("ClickBlocker", ui: true);
        // Invisible but still hit by touches, so while switched on it keeps taps from what lies
        // beneath.
        blocker.AddComponent<Image>(i => i.Color = Color.Clear);
        blocker.RectTransform!.StretchToParent();
        blocker.SetActive(false);
        return blocker;
    }

    private static SceneObject Loading(SceneObject canvas, GameEngine engine)
    {
        var holder = canvas.AddChild("LoadingHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        // The holder stays active over the whole hub, so it has to let touches through or no
        // button below would react.
        holder.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var curtain = holder.AddChild("Loading", ui: true);
        curtain.RectTransform!.StretchToParent();
        // Starts fully transparent; the "LoadingArriving" clip fades it in.
        curtain.AddComponent<Image>(i => { i.Sprite = Art(engine, "loading"); i.Color = new Color(1, 1, 1, 0); });
        curtain.AddComponent<Animator>().Controller = HubAnimations.Loading();
        return holder;
    }
}
