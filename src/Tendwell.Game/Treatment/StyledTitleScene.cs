/*
 * Assembles the title scene from the shared frame kits. The type parameters choose the game's menu
 * manager and its animated main panel; the manager receives the button presses, and the look
 * supplies the art. The order matters at the end: the standard buttons come first, then the game's
 * extras, then Finish, and the caller gets the screen and manager back.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>A styled frame's title scene: play, the hub and sound buttons, and two patients waiting.</summary>
public static class StyledTitleScene
{
    /// <summary>Builds the title; returns its screen and menu so a game can add its own buttons.</summary>
    public static (SceneObject Main, TManager Menu) Build<TManager, TMenu>(Scene scene, GameEngine engine, StyledFrameLook look, string title,
        string hubMethod, Action<SceneObject, TManager>? extras = null) where TManager : HubButtonMenuManager, new() where TMenu : AnimatedPanel, new()
    {
        var res = engine.Resources;
        var art = look.Art;
        var (canvas, menu) = StyledFrameKit.MenuCanvas<TManager>(scene, engine, look, art.BackgroundMain);
        var main = StyledFrameKit.Screen<TMenu>(canvas, "MainMenu");
        var picture = SceneKit.Picture(main, "Title", res.LoadSprite(art.Title), new Vector2(0, 330), new Vector2(600, 360));
        // Title and name are only for show, so neither may catch taps meant for the buttons.
        picture.RaycastTarget = false;
        picture.SceneObject.AddComponent<Animator>().Controller = FrameKit.Bob("Title");
        // The name sits on the title's banner.
        var name = SceneKit.Label(main, "TitleText", title, 58, new Vector2(0, 224), new Vector2(480, 80));
        name.Color = Color.White;
        name.RaycastTarget = false;
        // Pass 0 puts PatientLeft at x -190 and pass 1 puts PatientRight at 190, each with the
        // patient art of the same index.
        for (var i = 0; i < 2; i++)
            SceneKit.Picture(main, i == 0 ? "PatientLeft" : "PatientRight", res.LoadSprite(art.Patient(i)), new Vector2(i == 0 ? -190 : 190, 250),
                new Vector2(250, 275), new Vector2(0.5f, 0)).RaycastTarget = false;
        // The handler is passed as a method name; nameof keeps it in step with the manager, while
        // hubMethod is a plain string the compiler can't check.
        var play = FrameKit.Button(main, "PlayButton", engine, art.ButtonPlay, new Vector2(0, -150), 250, menu, nameof(HubButtonMenuManager.PlayButtonPressed));
        play.AddComponent<Animator>().Controller = FrameKit.Bob("Play");
        StyledFrameKit.TopButtons(main, engine, menu, look, hubMethod);
        // Runs before Finish, so a game's additions are already under main when Finish receives
        // it; null adds nothing.
        extras?.Invoke(main, menu);
        StyledFrameKit.Finish<TMenu>(canvas, engine, menu, main, [FrameKit.MessageName, HubButtonMenuManager.VideoNotAvailable], look);
        return (main, menu);
    }
}
