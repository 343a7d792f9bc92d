/*
 * Builds the title screen in two steps: the menu canvas comes first, then the kit's title layout
 * is laid on it and returns the object that takes the extra rate button.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>"Dentist_MainScene": the game's title screen with play, home, sound and rate.</summary>
public static class DentistMainScene
{
    public const string Name = "Dentist_MainScene";
    private static readonly FrameKit.TitleLook Title = new(FrameArt.Title, new Vector2(0, 280), new Vector2(620, 346), "Fimbly", 96,
        new Vector2(0, 60), new Vector2(600, 130), -200);

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = DentistFrameKit.MenuCanvas(scene, engine);
        var main = FrameKit.TitleScene<Menu>(canvas, engine, menu, Title, DentistFrameKit.Look, [FrameKit.MessageName]);
        // Anchored to the bottom middle and raised by 130; nameof keeps the handler's name in step
        // with MenuManager.
        FrameKit.Button(main, "RateButton", engine, FrameArt.ButtonRate, new Vector2(0, 130), 150, menu,
            nameof(MenuManager.RateButtonClicked), anchor: new Vector2(0.5f, 0));
    }
}
