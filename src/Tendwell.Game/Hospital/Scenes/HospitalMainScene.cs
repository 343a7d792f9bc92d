/*
 * Assembles the title screen from pictures and buttons under a single "MainMenu" object. The
 * canvas and its menu manager come first, because the play, rate and top buttons are bound to that
 * manager, and Finish runs last, once the screen has its content.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>"Hospital_MainScene": the hospital's title screen with play, home, sound and rate, and two patients waiting.</summary>
public static class HospitalMainScene
{
    public const string Name = HospitalScenes.Main;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = HospitalFrameKit.MenuCanvas(scene, engine, HospitalFrameArt.BackgroundMain);
        var main = HospitalFrameKit.Screen(canvas, "MainMenu");
        // The name label is a sibling, not a child, placed 124 units below this picture's centre
        // (330 - 206), so moving the title means moving the label too.
        var title = SceneKit.Picture(main, "Title", res.LoadSprite(HospitalFrameArt.Title), new Vector2(0, 330), new Vector2(600, 360));
        title.RaycastTarget = false;
        title.SceneObject.AddComponent<Animator>().Controller = FrameKit.Bob("Title");
        // The name sits on the title's ribbon.
        var name = SceneKit.Label(main, "TitleText", "Little Hospital", 60, new Vector2(0, 206), new Vector2(470, 80));
        name.Color = Color.White;
        name.RaycastTarget = false;
        WaitingPatient(main, res, "PatientLeft", 0, new Vector2(-190, 250));
        WaitingPatient(main, res, "PatientRight", 1, new Vector2(190, 250));
        var play = FrameKit.Button(main, "PlayButton", engine, HospitalFrameArt.ButtonPlay, new Vector2(0, -150), 250, menu,
            nameof(MenuManager.PlayButtonPressed));
        play.AddComponent<Animator>().Controller = FrameKit.Bob("Play");
        // Anchored to the bottom centre, so its 110 units are measured from the lower edge, as are
        // the waiting patients' 250.
        FrameKit.Button(main, "RateButton", engine, HospitalFrameArt.ButtonRate, new Vector2(0, 110), 140, menu,
            nameof(MenuManager.RateButtonClicked), anchor: new Vector2(0.5f, 0));
        HospitalFrameKit.TopButtons(main, engine, menu);
        HospitalFrameKit.Finish(canvas, engine, menu, main, [FrameKit.MessageName, MenuManager.VideoNotAvailable]);
    }

    /// <summary>
    /// The two calls mirror each other at x = -190 and 190; at 250 wide, the pictures leave a gap
    /// of 130 between them. They ignore taps.
    /// </summary>
    private static void WaitingPatient(SceneObject main, ResourceStore res, string name, int patient, Vector2 at)
    {
        var picture = SceneKit.Picture(main, name, res.LoadSprite(HospitalPatients.CardArt(patient)), at, new Vector2(250, 275), new Vector2(0.5f, 0));
        picture.RaycastTarget = false;
    }
}
