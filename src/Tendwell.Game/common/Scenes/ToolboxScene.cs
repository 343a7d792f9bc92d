/*
 * Lays out the toolbox screen and registers its parts with a ToolboxManager, which is created
 * first so that the loops can fill its lists. One loop makes a tab per game of the catalogue, the
 * other makes eight tool slots on the shelves. List order carries meaning: a tab's place in
 * gameTab equals its gameIndex. The home button loads the hub directly, without going through the
 * manager.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>"Common_Toolbox": the won tools on shelves, one game at a time, chosen by ten game tabs.</summary>
public static class ToolboxScene
{
    public const string Name = "Common_Toolbox";

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        SceneKit.MainCamera(scene, "#fff0d6");
        ShellObjects.AddKeptObjects(scene, engine);
        var canvas = SceneKit.Canvas(scene);
        var manager = scene.AddRoot("ToolboxManager").AddComponent<ToolboxManager>(m => m.startGame = 0);

        SceneKit.Label(canvas, "Title", "My Toolbox", 64, new Vector2(0, 560), new Vector2(460, 100));
        var home = SceneKit.Place(canvas.AddChild("HomeButton", ui: true), new Vector2(90, -90), new Vector2(130, 130), new Vector2(0, 1));
        home.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Draw/button_home.svg"));
        var homeButton = home.AddComponent<Button>();
        homeButton.OnClick.AddListener(() => engine.Scenes.Load(ToolboxData.HubScene));
        canvas.AddComponent<BackKeyButton>(b => b.button = homeButton);

        var tab = res.LoadSprite("art/Draw/tab.svg");
        var active = res.LoadSprite("art/Draw/tab_active.svg");
        var dot = res.LoadSprite("art/Draw/red_dot.svg");
        // Five tabs to a row: g = 7 gives column 2 and row 1, so x = -264 + 264 = 0 and y = 420 -
        // 140 = 280. An eleventh game would begin a third row at y = 140, nearer the shelves.
        for (var g = 0; g < ToolCatalogue.Games.Length; g++)
        {
            var position = new Vector2(-264 + 132 * (g % 5), 420 - 140 * (g / 5));
            var o = SceneKit.Place(canvas.AddChild("Tab" + g.ToString(CultureInfo.InvariantCulture), ui: true), position, new Vector2(120, 120));
            o.AddComponent<Image>(i => i.Sprite = tab);
            var item = o.AddComponent<ToolboxTabItem>(t => t.gameIndex = g);
            o.AddComponent<Button>().OnClick.Bind(item, nameof(ToolboxTabItem.onClick));
            item.activeBack = SceneKit.Picture(o, "ActiveBack", active, Vector2.Zero, new Vector2(124, 124)).SceneObject;
            // The highlight and the red dot both start switched off, so a fresh tab looks neither
            // chosen nor marked.
            item.activeBack.SetActive(false);
            SceneKit.Picture(o, "Icon", res.LoadSprite("art/Hub/game_" + g.ToString(CultureInfo.InvariantCulture) + ".svg"), new Vector2(0, 4), new Vector2(92, 92));
            item.redDot = SceneKit.Picture(o, "RedDot", dot, new Vector2(48, 46), new Vector2(40, 40)).SceneObject;
            item.redDot.SetActive(false);
            manager.gameTab.Add(item);
        }

        var shelves = SceneKit.Picture(canvas, "Shelves", res.LoadSprite("art/Draw/shelves.svg"), new Vector2(0, -230), new Vector2(680, 820)).SceneObject;
        var slot = res.LoadSprite("art/Draw/slot.svg");
        // Slot t = 5 is on the right (odd) of the third shelf (5 / 2 = 2), at x = 150 and y = 283
        // - 380 = -97. Scaled by 0.62, a slot of 240 covers about 149, which fits the shelf
        // spacing of 190.
        for (var t = 0; t < 8; t++)
        {
            // Two tools on each of the four shelves; the slot is scaled so a tool at its own size fits.
            var position = new Vector2(t % 2 == 0 ? -150 : 150, 283 - 190 * (t / 2));
            var holder = SceneKit.Picture(shelves, "Slot" + t.ToString(CultureInfo.InvariantCulture), slot, position, new Vector2(240, 240)).SceneObject;
            holder.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            manager.toolHolderList.Add(holder);
        }
    }
}
