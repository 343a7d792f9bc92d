using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.DragTargets;
using Tendwell.Game.PanelGames;

namespace Animal;

public static partial class SkinMinigameScene
{
    private static readonly float[] ThreadX = [-80f, 0f, 80f];
    /// <summary>By pet index: the bunny's lilac white, the kitten's ginger, the monkey's brown, the puppy's cream.</summary>
    private static readonly Color[] FurColours = [Color.FromHex("#f1ecf7"), Color.FromHex("#f7bf7a"), Color.FromHex("#c49a6c"), Color.FromHex("#f5e6c8")];
    public static readonly Vector3 NeedleStart = new(170, -200, 0);

    /// <summary>The hint hand, the plaster clock, the success burst and the two limits the tools stay below.</summary>
    private static void Props(SceneObject canvas, GameEngine engine)
    {
        EffectKit.TopLimit(canvas, 470);
        SceneKit.Place(canvas.AddChild("TopMovementLimit", ui: true), new Vector2(0, 470), new Vector2(1, 1));

        var clock = SceneKit.Place(canvas.AddChild("SmallClockTimer", ui: true), new Vector2(230, 330), new Vector2(160, 180));
        var face = SceneKit.Picture(clock, "Clock", S(engine, "Effects/clock.svg"), Vector2.Zero, new Vector2(160, 180)).SceneObject;
        var hand = SceneKit.Picture(face, "Hand", S(engine, "Effects/clock_hand.svg"), new Vector2(0, -12), new Vector2(16, 64));
        hand.SceneObject.RectTransform!.Pivot = new Vector2(0.5f, 8f / 64f);
        face.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.Clock());
        clock.SetActive(false);

        // The stars and paws a little smaller than the hearts.
        MiniGameKit.SuccessParticle(canvas, engine, new Vector2(0, 100), MiniGameKit.QuickBurst with { LaterSize = new FloatRange(0.4f, 0.6f) });

        var tutorial = canvas.AddChild(MiniGame1Manager.TutorialPath, ui: true);
        tutorial.RectTransform!.StretchToParent();
        var pointer = SceneKit.Picture(tutorial, "Hand", S(engine, "Effects/hint_hand.svg"), new Vector2(40, 300), new Vector2(140, 170));
        // The fingertip (62, 18) points at the hint's place.
        pointer.SceneObject.RectTransform!.Pivot = new Vector2(62f / 140f, 1f - 18f / 170f);
        tutorial.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.HintHand(S(engine, "Effects/hint_hand.svg"), S(engine, "Effects/hint_hand_tap.svg")));
        tutorial.AddComponent<MiniGame1Tutorial>();
    }

    /// <summary>The sewing panel: the pet's fur with the enlarged cut, three stitches across it, the needle and the OK button.</summary>
    private static void SewingPanel(SceneObject canvas, GameEngine engine)
    {
        var panels = canvas.AddChild("InGamePanels", ui: true);
        panels.RectTransform!.StretchToParent();
        var panel = SceneKit.Place(panels.AddChild("SewingWound", ui: true), new Vector2(0, 0), new Vector2(600, 700));
        panel.AddComponent<Image>(i => i.Sprite = S(engine, "Panels/sewing_panel.svg"));
        var area = SceneKit.Place(panel.AddChild("Area", ui: true), Vector2.Zero, new Vector2(600, 700));
        var fur = SceneKit.Picture(area, "Fur", S(engine, "Panels/sewing_fur.svg"), new Vector2(0, -30), new Vector2(480, 360));
        // The patch is white so that it takes the chosen pet's fur colour.
        fur.Color = FurColours[Math.Clamp(GlobalVariables.selectedPetIndex, 0, FurColours.Length - 1)];
        var pictures = new[] { "empty", "first_stitch", "second_stitch", "third_stitch" }.Select(n => S(engine, $"Panels/sewing_wound_{n}.svg")).ToArray();
        var wound = SceneKit.Picture(area, "Wound", pictures[0], new Vector2(0, 0), new Vector2(360, 120));
        wound.SceneObject.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.SewingWound(pictures));
        var threads = ThreadX.Select((x, i) => Stitch(area, engine, i + 1, x)).ToArray();

        var needle = SceneKit.Place(area.AddChild("Needle", ui: true), new Vector2(NeedleStart.X, NeedleStart.Y), new Vector2(140, 140));
        // The needle's tip (30, 172 of its 200 frame) is its origin: that is what follows the finger and sews.
        needle.RectTransform!.Pivot = new Vector2(30f / 200f, 1f - 172f / 200f);
        needle.AddComponent<Image>(i => { i.Sprite = S(engine, "Tools/needle.svg"); i.RaycastTarget = false; });
        needle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(24, 24); b.IsTrigger = true; });
        needle.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        needle.AddComponent<NeedleScript>();

        var ok = SceneKit.Place(panel.AddChild("Button", ui: true), new Vector2(0, -290), new Vector2(130, 130));
        ok.AddComponent<Image>(i => i.Sprite = S(engine, "Frame/button_ok.svg"));
        ok.SetActive(false);

        var okButton = ok.AddComponent<Button>();
        var controls = panel.AddComponent<NeedleControls>(c =>
        {
            c.threads = threads;
            c.needle = needle;
            c.needleStartPosition = NeedleStart;
            c.woundAnimationHolder = wound.SceneObject;
            // The OK button is the game's "finished" sign: it shows once the cut is sewn.
            c.closeButtonFinishedAnimationHolder = ok;
            c.closeButton = okButton;
        });
        // The panel closes and the tray's tools can move again.
        okButton.OnClick.Bind(() =>
        {
            panel.SetActive(false);
            controls.needleItem?.EnableMovementForAllItems();
        });
        panel.SetActive(false);
    }

    /// <summary>The needle becomes the treatment tool of the cuts: dropped on a cut it opens the sewing panel on it.</summary>
    private static void NeedleTool(SceneObject canvas)
    {
        var needle = canvas.Find(MiniGame1Manager.NeedlePath)!;
        needle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(90, 90); b.IsTrigger = true; });
        needle.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        needle.AddComponent<ItemDragScript>(d => d.draggingSpeed = 20f);
        var panel = canvas.Find(NeedleControls.PanelPath)!;
        var tool = needle.AddComponent<HoldItemOverItem>(t =>
        {
            t.allTargetItems = canvas.Find("PetSpots/Cuts")!.Children.ToList();
            t.targetItemsCountMin = t.targetItemsCountMax = Cuts;
            // The cut is done when the panel's game sews it, not when the needle arrives.
            t.justDragToAppropriatePlace = t.opensPanel = t.justOpensPopup = t.thisItemOpensMiniGame = true;
            t.itemPanel = panel;
        });
        panel.GetComponent<NeedleControls>()!.needleItem = tool;
    }

    /// <summary>One stitch across the cut: its first collider at the green dot, the sewn thread (child 1), its second at the yellow dot.</summary>
    private static SceneObject Stitch(SceneObject area, GameEngine engine, int number, float x)
    {
        var stitch = SceneKit.Place(area.AddChild("Stitch" + number, ui: true), new Vector2(x, 0), new Vector2(60, 140));
        stitch.AddComponent<Image>(i => { i.Sprite = S(engine, "Panels/thread_guide.svg"); i.RaycastTarget = false; });
        Hole(stitch, $"Collider{number}1", new Vector2(-4, 50));
        var sewn = SceneKit.Picture(stitch, "Sewn", S(engine, "Panels/thread_stitched.svg"), Vector2.Zero, new Vector2(60, 140));
        sewn.Enabled = false;
        Hole(stitch, $"Collider{number}2", new Vector2(4, -50));
        stitch.AddComponent<Animator>(a => a.Controller = SewingAnimations.Thread());
        return stitch;
    }

    private static void Hole(SceneObject stitch, string name, Vector2 at) =>
        SceneKit.Place(stitch.AddChild(name, ui: true), at, new Vector2(40, 40))
            .AddComponent<CircleCollider2D>(c => { c.Radius = 22f; c.IsTrigger = true; });
}
