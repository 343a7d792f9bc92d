using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The pieces every scene of a styled frame shares, in the game's look and with the game's panel component:
/// "Canvas" with the game's menu manager over the kept state and board, home and sound, the message and video
/// pop-ups under "PopUps", and the curtain over everything. The level scene is finished with the same calls.
/// </summary>
public static class StyledFrameKit
{
    public static (SceneObject Canvas, TManager Menu) MenuCanvas<TManager>(Scene scene, GameEngine engine, StyledFrameLook look, string background)
        where TManager : HubButtonMenuManager, new()
    {
        look.EnsureState(scene);
        look.EnsureBoard(scene, engine);
        return FrameKit.MenuCanvas<TManager>(scene, engine, background, look.Sky);
    }

    /// <summary>A full-screen menu screen carrying the game's panel component.</summary>
    public static SceneObject Screen<TMenu>(SceneObject canvas, string name) where TMenu : AnimatedPanel, new() => FrameKit.Screen<TMenu>(canvas, name);

    /// <summary>A pop-up panel in the game's look, switched on; the caller switches it off once filled.</summary>
    public static SceneObject Panel<TMenu>(SceneObject parent, string name, GameEngine engine, Vector2 size, StyledFrameLook look)
        where TMenu : AnimatedPanel, new() =>
        FrameKit.Panel<TMenu>(parent, name, engine, size, art: look.Art.Panel);

    /// <summary>
    /// The top buttons: home at the top left (on the title it is the hub button, with the hub picture) and
    /// sound at the top right.
    /// </summary>
    public static void TopButtons(SceneObject screen, GameEngine engine, HubButtonMenuManager menu, StyledFrameLook look, string? hubMethod = null)
    {
        var art = look.Art;
        FrameKit.Button(screen, "HomeButton", engine, hubMethod != null ? art.ButtonHub : art.ButtonHome, new Vector2(100, -100), 130, menu,
            hubMethod ?? nameof(HubButtonMenuManager.HomeButtonPressed), anchor: new Vector2(0, 1));
        menu.soundButton = SoundButton(screen, engine, menu, art, new Vector2(-100, -100), new Vector2(1, 1));
    }

    /// <summary>The sound button: its own image is the touch area, its first child the picture of the sound state.</summary>
    public static SceneObject SoundButton(SceneObject parent, GameEngine engine, HubButtonMenuManager menu, StyledFrameArt art, Vector2 position, Vector2 anchor)
    {
        var button = FrameKit.Button(parent, "SoundButton", engine, art.SoundOn, position, 130, menu, nameof(HubButtonMenuManager.ToggleSound), anchor: anchor);
        button.GetComponent<Image>()!.Color = Color.Clear;
        var picture = MusicManager.soundOn == 1 ? art.SoundOn : art.SoundOff;
        SceneKit.Picture(button, "Icon", engine.Resources.LoadSprite(picture), Vector2.Zero, new Vector2(130, 130)).RaycastTarget = false;
        return button;
    }

    /// <summary>"PopUps/VideoNotAvailable": the note that no video is ready, closed with OK; switched off.</summary>
    public static SceneObject VideoNotAvailablePopup<TMenu>(SceneObject popUps, GameEngine engine, HubButtonMenuManager menu, StyledFrameLook look)
        where TMenu : AnimatedPanel, new()
    {
        var art = look.Art;
        var panel = Panel<TMenu>(popUps, HubButtonMenuManager.VideoNotAvailable, engine, new Vector2(600, 500), look);
        var body = panel.Find("AnimationHolder/Body")!;
        SceneKit.Picture(body, "Video", engine.Resources.LoadSprite(art.VideoBadge), new Vector2(0, 95), new Vector2(170, 155)).RaycastTarget = false;
        SceneKit.Label(body, "Text", "Sorry, no video is ready. Please try again later.", 36, new Vector2(0, -55), new Vector2(520, 120));
        FrameKit.Button(body, "ButtonOk", engine, art.ButtonOk, new Vector2(0, -180), 130, menu, nameof(HubButtonMenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Ends a scene of the game: the message and video pop-ups and the scene's own under "PopUps", the pop-ups by
    /// name in the menu's slots, the screen shown first and the curtain over everything.
    /// </summary>
    public static void Finish<TMenu>(SceneObject canvas, GameEngine engine, HubButtonMenuManager menu, SceneObject screen, IReadOnlyList<string?> slots,
        StyledFrameLook look, Action<SceneObject>? popups = null) where TMenu : AnimatedPanel, new() =>
        FrameKit.FinishMenuScene<TMenu>(canvas, engine, menu, screen, look.Frame, slots, popUps =>
        {
            var video = VideoNotAvailablePopup<TMenu>(popUps, engine, menu, look);
            popups?.Invoke(popUps);
            // The note opens over any pop-up, so it is drawn after every other.
            video.SetAsLastSibling();
        });
}
