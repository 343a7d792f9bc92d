/*
 * Builds the hospital selection screen in code: a menu canvas, a screen with a
 * HospitalSelectManager, a holder with the cards, and the navigation buttons. The manager is
 * created first because the cards take it as the target of their clicks, passing their number to
 * PlayWorld.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>"Cat_HospitalSelect": eight hospital cards, each opening the clinic; back to the main screen, home, sound.</summary>
public static class CatHospitalSelectScene
{
    public const string Name = CatScenes.HospitalSelect;
    public const string HospitalsHolder = "HospitalsHolder";
    public const int Hospitals = 8;
    public static readonly Vector2 CardSize = new(200, 250);

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = CatFrameKit.MenuCanvas(scene, engine, CatFrameArt.HospitalSelectBackground);
        var screen = CatFrameKit.Screen(canvas, "HospitalSelect");
        var select = screen.AddComponent<HospitalSelectManager>();
        select.menuManager = menu;
        select.canvasRaycaster = canvas.GetComponent<GraphicRaycaster>();
        SceneKit.Label(screen, "TitleText", "Pick a clinic", 54, new Vector2(0, -250), new Vector2(600, 90), new Vector2(0.5f, 1));

        var holder = SceneKit.Place(screen.AddChild(HospitalsHolder, ui: true), new Vector2(0, -60), new Vector2(700, 840));
        select.hospitalsHolder = holder;
        for (var i = 0; i < Hospitals; i++)
        {
            var (col, row) = (i % 3, i / 3);
            // Three columns, 230 apart and centred on x = 0, in rows 280 apart: card 1 (i = 0)
            // lands at (-230, 290) and card 5 (i = 4) at (0, 10).
            var at = new Vector2((col - 1) * 230, 290 - row * 280);
            // i = 6 and 7 fall in columns 0 and 1, so the shift moves them from x = -230 and 0 to
            // -115 and 115.
            if (i >= 6) at.X += 115; // the last two centred under the others
            var card = CatFrameKit.Button(holder, $"Hospital{i + 1}", engine, CatFrameArt.HospitalCard(i + 1), at, 1f, select,
                nameof(HospitalSelectManager.PlayWorld), i + 1);
            card.RectTransform!.SizeDelta = CardSize;
        }
        CatFrameKit.HomeButton(screen, engine, menu);
        CatFrameKit.BackButton(screen, engine, menu, nameof(NavigationButtons.GoToMainScene));
        CatFrameKit.SoundButton(screen, engine, menu);
        CatFrameKit.Finish(canvas, engine, menu, screen);
    }
}
