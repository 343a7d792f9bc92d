using System.Numerics;
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>The level's canvas: open-mouth button, button bar with home, next-phase button, top limit and success pop-up.</summary>
public sealed record LevelUi(SceneObject Canvas, SceneObject OpenMouthButton, SceneObject ButtonsHolder, SceneObject HomeButton,
    SceneObject NextPhaseButton, SceneObject SuccessPopup, SceneObject NextPatientButton)
{
    /// <summary>The pictures of the level's buttons and pop-up, one set per game.</summary>
    public sealed record Art(string OpenMouth, string Home, string Next, string Panel, string Star);

    public static LevelUi Build(Scene scene, GameEngine engine, Art art) => Build(SceneKit.Canvas(scene), engine, art);

    /// <summary>The same pieces on a canvas the game's frame has made.</summary>
    public static LevelUi Build(SceneObject canvas, GameEngine engine, Art art)
    {
        var res = engine.Resources;
        // A press on a panel or button never also reaches a tool drawn under it.
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = true;
        SceneKit.Place(canvas.AddChild("TopLimit"), new Vector2(0, -190), new Vector2(10, 10), new Vector2(0.5f, 1f));

        var open = Button(canvas, "OpenMouthButton", res.LoadSprite(art.OpenMouth), new Vector2(0, 420), new Vector2(220, 220), new Vector2(0.5f, 0f));

        var bar = SceneKit.Place(canvas.AddChild("ButtonsHolder"), Vector2.Zero, Vector2.Zero);
        bar.RectTransform!.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = Vector2.One;
        var home = Button(bar, "HomeButton", res.LoadSprite(art.Home), new Vector2(90, -90), new Vector2(130, 130), new Vector2(0f, 1f));
        home.SetActive(false);

        var next = Button(canvas, "NextPhaseButton", res.LoadSprite(art.Next), new Vector2(-100, 330), new Vector2(150, 150), new Vector2(1f, 0f));

        // Low on the screen, so the patient's smile shows above it.
        var popup = SceneKit.Place(canvas.AddChild("SuccessPopup"), new Vector2(0, -400), new Vector2(560, 320));
        popup.AddComponent<Image>(i => i.Sprite = res.LoadSprite(art.Panel));
        popup.AddComponent<Animator>(a => a.Controller = TrayAnimations.SuccessPopup());
        SceneKit.Picture(popup, "Star", res.LoadSprite(art.Star), new Vector2(-120, 0), new Vector2(230, 230));
        var nextPatient = Button(popup, "NextPatientButton", res.LoadSprite(art.Next), new Vector2(130, 0), new Vector2(170, 170), null);
        popup.SetActive(false);
        return new LevelUi(canvas, open, bar, home, next, popup, nextPatient);
    }

    /// <summary>The level's own buttons; the home and next-patient navigation go to the menu manager on "Canvas".</summary>
    public void Bind(TreatmentLevel level, TrayMenuManager menu)
    {
        OpenMouthButton.GetComponent<Button>()!.OnClick.Bind(level, nameof(TreatmentLevel.OpenMouth));
        NextPhaseButton.GetComponent<Button>()!.OnClick.Bind(level, nameof(TreatmentLevel.NextPhaseClicked));
        var next = NextPatientButton.GetComponent<Button>()!.OnClick;
        next.Bind(level, nameof(TreatmentLevel.NextPatientButtonClicked));
        next.Bind(menu, nameof(TrayMenuManager.GoToNextPatient));
        HomeButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(TrayMenuManager.HomeButtonPressed));
    }

    internal static SceneObject Button(SceneObject parent, string name, Sprite sprite, Vector2 pos, Vector2 size, Vector2? anchor)
    {
        var o = SceneKit.Place(parent.AddChild(name), pos, size, anchor);
        o.AddComponent<Image>(i => i.Sprite = sprite);
        o.AddComponent<Button>();
        return o;
    }
}
