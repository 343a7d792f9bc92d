using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The pieces every hospital scene's frame shares: "Canvas" with the hospital menu manager, the kept state and
/// board, home and sound, the message and video pop-ups under "PopUps", and the curtain over everything.
/// </summary>
public static class HospitalFrameKit
{
    public static readonly FrameKit.FrameLook Look = new(HospitalFrameArt.Panel, HospitalFrameArt.Emblem, HospitalFrameArt.Curtain);
    public const string Sky = "#e3f4fd";

    /// <summary>"Canvas" with the hospital menu manager over a background; the kept state and board are made once and found after.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background)
    {
        if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();
        HospitalSoundBoard.Ensure(scene, engine);
        return FrameKit.MenuCanvas<MenuManager>(scene, engine, background, Sky);
    }

    /// <summary>A full-screen menu screen.</summary>
    public static SceneObject Screen(SceneObject canvas, string name) => FrameKit.Screen<Menu>(canvas, name);

    /// <summary>A pop-up panel in the hospital's look, switched on; the caller switches it off once filled.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size) =>
        FrameKit.Panel<Menu>(parent, name, engine, size, art: HospitalFrameArt.Panel);

    /// <summary>Home at the top left and sound at the top right.</summary>
    public static void TopButtons(SceneObject screen, GameEngine engine, MenuManager menu)
    {
        FrameKit.Button(screen, "HomeButton", engine, HospitalFrameArt.ButtonHome, new Vector2(100, -100), 130, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: new Vector2(0, 1));
        menu.soundButton = SoundButton(screen, engine, menu, new Vector2(-100, -100), new Vector2(1, 1));
    }

    /// <summary>The sound button: its own image is the touch area, its first child the picture of the sound state.</summary>
    public static SceneObject SoundButton(SceneObject parent, GameEngine engine, MenuManager menu, Vector2 position, Vector2 anchor)
    {
        var button = FrameKit.Button(parent, "SoundButton", engine, HospitalSoundBoard.OnPicture, position, 130, menu,
            nameof(MenuManager.ToggleSound), anchor: anchor);
        button.GetComponent<Image>()!.Color = Color.Clear;
        var art = MusicManager.soundOn == 1 ? HospitalSoundBoard.OnPicture : HospitalSoundBoard.OffPicture;
        SceneKit.Picture(button, "Icon", engine.Resources.LoadSprite(art), Vector2.Zero, new Vector2(130, 130)).RaycastTarget = false;
        return button;
    }

    /// <summary>"PopUps/VideoNotAvailable": the note that no video is ready, closed with OK; switched off.</summary>
    public static SceneObject VideoNotAvailablePopup(SceneObject popUps, GameEngine engine, MenuManager menu)
    {
        var panel = Panel(popUps, MenuManager.VideoNotAvailable, engine, new Vector2(600, 480));
        var body = panel.Find("AnimationHolder/Body")!;
        SceneKit.Picture(body, "Video", engine.Resources.LoadSprite(HospitalFrameArt.VideoBadge), new Vector2(0, 90), new Vector2(170, 170));
        SceneKit.Label(body, "Text", "Sorry, video is not available, please try again later.", 36, new Vector2(0, -60), new Vector2(520, 120));
        FrameKit.Button(body, "ButtonOk", engine, HospitalFrameArt.ButtonOk, new Vector2(0, -185), 130, menu, nameof(MenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Ends a hospital scene: the message and video pop-ups and the scene's own under "PopUps", the pop-ups by name
    /// in the menu's slots, the screen shown first and the curtain over everything.
    /// </summary>
    public static void Finish(SceneObject canvas, GameEngine engine, MenuManager menu, SceneObject screen, IReadOnlyList<string?> slots,
        Action<SceneObject>? popups = null) =>
        FrameKit.FinishMenuScene<Menu>(canvas, engine, menu, screen, Look, slots, popUps =>
        {
            var video = VideoNotAvailablePopup(popUps, engine, menu);
            popups?.Invoke(popUps);
            // The note opens over a tray in the level, so it is drawn after every other pop-up.
            video.SetAsLastSibling();
        });
}
