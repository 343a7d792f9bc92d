/*
 * Builds the ear game's title screen in code. Build makes the canvas and its menu, passes both to
 * the shared title layout with the texts and sizes held in Title, then hangs the waiting patient
 * under the object that layout returns, so the three steps depend on each other in that order.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>"Ear_MainScene": the ear game's title screen with play, home and sound, and a happy patient waiting.</summary>
public static class EarMainScene
{
    public const string Name = EarScenes.Main;
    private static readonly FrameKit.TitleLook Title = new(EarFrameArt.Title, new Vector2(0, 255), new Vector2(640, 480), "Ear Doctor", 76,
        new Vector2(0, 401), new Vector2(560, 110), -130);

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = EarFrameKit.MenuCanvas(scene, engine);
        var main = FrameKit.TitleScene<Menu>(canvas, engine, menu, Title, EarFrameKit.Look, [null, FrameKit.MessageName]);
        WaitingPatient(main, engine);
    }

    /// <summary>A patient and a balloon drawn from the plain sheet; the swapper redraws them from the happy one.</summary>
    private static void WaitingPatient(SceneObject main, GameEngine engine)
    {
        // Cut as two columns by one row: cell 0 is the patient and cell 1 the balloon.
        var plain = engine.Resources.LoadSpriteSheet(EarFrameArt.SheetPlain, 2, 1);
        var root = SceneKit.Place(main.AddChild("WaitingPatient", ui: true), new Vector2(0, 230), new Vector2(600, 360), new Vector2(0.5f, 0));
        var patient = SceneKit.Picture(root, "Patient", plain[0], new Vector2(-90, 0), new Vector2(300, 360)).SceneObject;
        // Decoration only, so it must not catch taps meant for the buttons.
        patient.GetComponent<Image>()!.RaycastTarget = false;
        // The centres lie 240 apart and each picture is 300 wide, so their boxes overlap by 60.
        var balloon = SceneKit.Picture(root, "Balloon", plain[1], new Vector2(150, 40), new Vector2(300, 360)).SceneObject;
        balloon.GetComponent<Image>()!.RaycastTarget = false;
        balloon.AddComponent<Animator>().Controller = FrameKit.Bob("Balloon");
        root.AddComponent<SpriteSheetSwapper>(s =>
        {
            // Both sheets need the same 2 by 1 grid and cell order, or a redrawn picture would
            // show the wrong part.
            s.testisOriginal = new SpriteSheetSwapper.Sheet(EarFrameArt.SheetPlain, 2, 1);
            s.testisNova = new SpriteSheetSwapper.Sheet(EarFrameArt.SheetHappy, 2, 1);
        });
    }
}
