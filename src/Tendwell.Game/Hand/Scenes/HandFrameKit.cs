using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The pieces every scene of the hand game (and of the foot game, with its own look) shares: "Canvas" with the
/// game's menu manager over the kept state and board, home and sound, the message and video pop-ups under
/// "PopUps", and the curtain over everything. The level scene is finished with the same calls.
/// </summary>
public static class HandFrameKit
{
    public static readonly HandFrameLook Look = new(HandFrameArt.Hand, "#d9f5f2", "art/Hand/Tools/bandage.svg", HandSoundBoard.ObjectName,
        HandSoundBoard.Fill, scene => { if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>(); });

    /// <summary>"Canvas" with the hand menu manager over a background.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background) =>
        MenuCanvas<MenuManager>(scene, engine, Look, background);

    public static (SceneObject Canvas, TManager Menu) MenuCanvas<TManager>(Scene scene, GameEngine engine, HandFrameLook look, string background)
        where TManager : HubButtonMenuManager, new()
    {
        look.EnsureState(scene);
        HandSoundBoard.Ensure(scene, engine, look.BoardObject, look.FillBoard);
        return FrameKit.MenuCanvas<TManager>(scene, engine, background, look.Sky);
    }

    /// <summary>A full-screen menu screen carrying the game's panel component.</summary>
    public static SceneObject Screen(SceneObject canvas, string name) => FrameKit.Screen<Menu>(canvas, name);

    /// <summary>A pop-up panel in the game's look, switched on; the caller switches it off once filled.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size, HandFrameLook? look = null) =>
        FrameKit.Panel<Menu>(parent, name, engine, size, art: (look ?? Look).Art.Panel);

    /// <summary>
    /// The top buttons: home at the top left (on the title it is the hub button, with the hub picture) and
    /// sound at the top right.
    /// </summary>
    public static void TopButtons(SceneObject screen, GameEngine engine, HubButtonMenuManager menu, HandFrameLook? look = null, string? hubMethod = null)
    {
        var art = (look ?? Look).Art;
        FrameKit.Button(screen, "HomeButton", engine, hubMethod != null ? art.ButtonHub : art.ButtonHome, new Vector2(100, -100), 130, menu,
            hubMethod ?? nameof(MenuManager.HomeButtonPressed), anchor: new Vector2(0, 1));
        menu.soundButton = SoundButton(screen, engine, menu, art, new Vector2(-100, -100), new Vector2(1, 1));
    }

    /// <summary>The sound button: its own image is the touch area, its first child the picture of the sound state.</summary>
    public static SceneObject SoundButton(SceneObject parent, GameEngine engine, HubButtonMenuManager menu, HandFrameArt art, Vector2 position, Vector2 anchor)
    {
        var button = FrameKit.Button(parent, "SoundButton", engine, art.SoundOn, position, 130, menu, nameof(MenuManager.ToggleSound), anchor: anchor);
        button.GetComponent<Image>()!.Color = Color.Clear;
        var picture = MusicManager.soundOn == 1 ? art.SoundOn : art.SoundOff;
        SceneKit.Picture(button, "Icon", engine.Resources.LoadSprite(picture), Vector2.Zero, new Vector2(130, 130)).RaycastTarget = false;
        return button;
    }

    /// <summary>"PopUps/VideoNotAvailable": the note that no video is ready, closed with OK; switched off.</summary>
    public static SceneObject VideoNotAvailablePopup(SceneObject popUps, GameEngine engine, HubButtonMenuManager menu, HandFrameLook? look = null)
    {
        var art = (look ?? Look).Art;
        var panel = Panel(popUps, MenuManager.VideoNotAvailable, engine, new Vector2(600, 500), look);
        var body = panel.Find("AnimationHolder/Body")!;
        SceneKit.Picture(body, "Video", engine.Resources.LoadSprite(art.VideoBadge), new Vector2(0, 95), new Vector2(170, 155)).RaycastTarget = false;
        SceneKit.Label(body, "Text", "Sorry, no video is ready. Please try again later.", 36, new Vector2(0, -55), new Vector2(520, 120));
        FrameKit.Button(body, "ButtonOk", engine, art.ButtonOk, new Vector2(0, -180), 130, menu, nameof(MenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Ends a scene of the game: the message and video pop-ups and the scene's own under "PopUps", the pop-ups by
    /// name in the menu's slots, the screen shown first and the curtain over everything.
    /// </summary>
    public static void Finish(SceneObject canvas, GameEngine engine, HubButtonMenuManager menu, SceneObject screen, IReadOnlyList<string?> slots,
        Action<SceneObject>? popups = null, HandFrameLook? look = null) =>
        FrameKit.FinishMenuScene<Menu>(canvas, engine, menu, screen, (look ?? Look).Frame, slots, popUps =>
        {
            var video = VideoNotAvailablePopup(popUps, engine, menu, look);
            popups?.Invoke(popUps);
            // The note opens over any pop-up, so it is drawn after every other.
            video.SetAsLastSibling();
        });
}
