/*
 * Builds the prince-choice screen in one pass and hands its moving parts to the menu manager.
 * MenuCanvas comes first, because it supplies the canvas that holds the screen's objects and the
 * menu manager that most buttons call by method name. The girl, princes, buttons and hearts are
 * then added back to front, since later siblings draw over earlier ones. Finish closes the scene
 * with the pop-ups and the curtain.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>
/// "Dressup_BoySelection": the dressed girl beside the prince shown; three prince buttons (princes 2 and 3 wear a
/// video badge until won), the background and hearts buttons, and on to the contest.
/// </summary>
public static class DressupBoySelectionScene
{
    public const string Name = DressupScenes.BoySelection;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = DressupFrameKit.MenuCanvas(scene, engine, DressupArt.Background("prince_0"));
        // The background the button changes lies over the canvas's own.
        var panel = canvas.AddChild("Panel", ui: true);
        panel.RectTransform!.StretchToParent();
        var bg = panel.AddChild("Bg", ui: true);
        bg.RectTransform!.StretchToParent();
        var bgImage = bg.AddChild("BgImage", ui: true);
        bgImage.RectTransform!.StretchToParent();
        bgImage.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(DressupArt.Background("prince_0")); i.RaycastTarget = false; });
        // Entry 0 is the picture BgImage already shows, so the array begins at the starting
        // background.
        menu.PrinceBG = Enumerable.Range(0, 3).Select(i => (Sprite?)res.LoadSprite(DressupArt.Background("prince_" + i))).ToArray();

        // At scale 0.8 the 400-unit canvas is 320 wide, so centred on -150 it spans -310 to 10.
        // The prince's rectangle spans -10 to 310, overlapping hers by 20 units.
        var girl = DressupGirl.Build(canvas, "Girl", engine, new Vector2(-150, 60), 0.8f, changeItem: false);
        // Needs the layer images Build returned, which it wires to the clothing catalogues.
        DressupGirl.SetUp(girl, engine);
        var princes = new SceneObject[DressupArt.Princes];
        for (var p = 0; p < princes.Length; p++)
        {
            princes[p] = SceneKit.Place(canvas.AddChild("Prince" + (p + 1), ui: true), new Vector2(150, 60), DressupGirl.Canvas * 0.8f);
            var look = res.LoadSprite(DressupArt.Prince(p));
            princes[p].AddComponent<Image>(i => { i.Sprite = look; i.RaycastTarget = false; });
            if (p > 0)
            {
                // Child 0: the badge over a prince still to be won.
                var badge = DressupFrameKit.Button(princes[p], "VideoBadge", engine, DressupArt.FramePicture("video_badge"), new Vector2(0, 0), 200,
                    menu, menu, nameof(MenuManager.ClickedPrince), p + 1);
                badge.AddComponent<Animator>().Controller = DressupFrameKit.Bob("Badge" + p);
            }
            // Only the first prince starts active; a hidden prince hides its badge with it, as the
            // badge is its child.
            princes[p].SetActive(p == 0);
        }
        (menu.prince1, menu.prince2, menu.prince3) = (princes[0], princes[1], princes[2]);
        (menu.prince2video, menu.prince3video) = (princes[1].Find("VideoBadge"), princes[2].Find("VideoBadge"));

        SceneKit.Label(canvas, "Title", "Choose a prince", 52, new Vector2(0, 460), new Vector2(560, 80)).Color = Color.FromHex("#3a2f4f");
        for (var p = 0; p < princes.Length; p++)
        {
            // Passes the zero-based index, 0 to 2, while the badges above pass p + 1, so 2 or 3.
            // The 150-wide cards stand at x -200, 0 and 200, leaving gaps of 50.
            var pick = DressupFrameKit.Button(canvas, "PrinceButton" + (p + 1), engine, DressupArt.FramePicture("item_card"), new Vector2(-200 + p * 200, -420), 150,
                menu, menu, nameof(MenuManager.ChangePrince), p);
            // The picture is 300 tall and centred 80 below the mask's middle, so its top lies at
            // 70. The 124-unit window ends at 62 and therefore shows the strip from 8 to 132 units
            // below that top: the head end.
            var mask = SceneKit.Place(pick.AddChild("Mask", ui: true), new Vector2(0, 4), new Vector2(124, 124));
            mask.AddComponent<RectMask2D>();
            SceneKit.Picture(mask, "Face", res.LoadSprite(DressupArt.Prince(p)), new Vector2(0, -80), new Vector2(150, 300));
        }
        DressupFrameKit.Button(canvas, "BackgroundButton", engine, DressupArt.Button("background"), new Vector2(-90, -230), DressupFrameKit.TopButtonSize,
            menu, menu, nameof(MenuManager.ChangePrinceBG), anchor: DressupFrameKit.TopRight);
        DressupFrameKit.Button(canvas, "HeartsButton", engine, DressupArt.Button("hearts"), new Vector2(-90, -370), DressupFrameKit.TopButtonSize,
            menu, menu, nameof(MenuManager.ParticlesPrinceOn), anchor: DressupFrameKit.TopRight);
        var next = DressupFrameKit.Button(canvas, "NextButton", engine, DressupArt.Button("contest"), new Vector2(-90, 90), 140, menu, menu,
            nameof(MenuManager.ShowInterstitial), "BoySelection", DressupFrameKit.BottomRight);
        // A further listener on the same click, bound after the click sound and the interstitial
        // call.
        next.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.LoadSceneForward), 4);
        next.AddComponent<Animator>().Controller = DressupFrameKit.Bob("Next");

        var hearts = SceneKit.Child(canvas, "HeartsParticles", new Vector3(0, 0, 0));
        var images = Enumerable.Range(0, 4).Select(i => (Sprite?)res.LoadSprite(DressupArt.FramePicture("heart_" + i))).ToArray();
        hearts.AddComponent<ImageHolderForParticles>(h => h.ImagesForParticle = images);
        hearts.AddComponent<ParticleSystem>(p =>
        {
            p.Sprite = images[0];
            // Stays idle until started, then loops; 12 hearts a second living about 2 seconds keep
            // roughly 24 in view.
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.RateOverTime = 12f;
            p.StartLifetime = new FloatRange(1.5f, 2.5f); p.StartSpeed = new FloatRange(1f, 2.5f); p.StartSize = new FloatRange(0.4f, 0.8f);
            // Negative gravity makes the hearts drift upwards.
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 2f; p.GravityModifier = -0.1f;
        });
        DressupFrameKit.HomeButton(canvas, engine, menu);
        DressupFrameKit.SoundButton(canvas, engine);
        // Placed with the general Button because the kit's BackButton anchors at the bottom left;
        // here it sits 140 below the home button, a gap of 20.
        DressupFrameKit.Button(canvas, "BackButton", engine, DressupArt.Button("back"), new Vector2(90, -230), DressupFrameKit.TopButtonSize, menu, menu,
            nameof(MenuManager.LoadSceneBackward), 2, DressupFrameKit.TopLeft);
        // Must stay last: the curtain has to be the canvas's last child to cover the screen and
        // take its touches.
        DressupFrameKit.Finish(canvas, engine, menu);
    }
}
