/*
 * Assembles a tap tool in the tray together with its candidate spots and connects everything to
 * the TapTool component. Build makes the tool's children, physics and drag component, then the
 * spots and the shared hint panel, and adds the tap behaviour last because its fields refer to all
 * of these. Pump calls Build and adds a read-out panel with the component that drives it. Several
 * child names and the order of the tool's first children are relied on by TapTool at run time, so
 * they can't be changed here alone.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the tray's tap tools: picture, drag component, tap behaviour, done mark, hints and candidate spots.</summary>
public static class TapToolBuilder
{
    /// <summary>
    /// With 4 pump taps, PressureReadout starts changing its values on the press at count 0 and
    /// begins to stop them on the press at count 3.
    /// </summary>
    public const int PolisherTaps = 3, PumpTaps = 4;
    public const string TapHintArt = "art/Dentist/tap_hint.svg";

    /// <summary>A pump with another game's tap, drag and read-out classes, its look and its read-out's place (anchored on the canvas).</summary>
    public static SceneObject Pump<TTap, TDrag, TReadout>(ToolContext ctx, TrayTool toolEntry, ToolFactory.Look look,
        Vector2 readoutAt, Vector2 readoutAnchor, string panelArt)
        where TTap : TapTool, new() where TDrag : ToolDrag, new() where TReadout : PressureReadout, new()
    {
        var tool = Build<TTap, TDrag>(ctx, toolEntry, PumpTaps, "ThermometerSound", look);
        var readout = Readout(ctx, readoutAt, readoutAnchor, panelArt);
        // Sits on the same object as the tap behaviour, because PressureReadout finds its pump
        // with GetComponent and reads the tap count from it.
        tool.AddComponent<TReadout>(b =>
        {
            b.readoutHolder = readout;
            b.bloodPressureText = readout.Find("Values")!.GetComponent<Text>();
        });
        return tool;
    }

    /// <summary>A tap tool with another game's tap and drag classes and look.</summary>
    public static SceneObject Build<TTap, TDrag>(ToolContext ctx, TrayTool toolEntry, int taps, string sound, ToolFactory.Look look)
        where TTap : TapTool, new() where TDrag : ToolDrag, new()
    {
        var res = ctx.Engine.Resources;
        var tool = ctx.Tray.AddChild(toolEntry.Name);
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale, ToolFactory.ToolScale, 1);
        SceneKit.Sprite(tool.AddChild(TapToolAnimations.Picture), res.LoadSprite(toolEntry.Art), 10);
        // Has to remain the second child: TapTool switches Children[1] on when the tool settles on
        // a spot and off when that spot is finished. A child added before it would be switched
        // instead.
        var glow = tool.AddChild("WorkingGlow");
        SceneKit.Sprite(glow, res.LoadSprite("art/Dentist/spot_marker.svg"), 9);
        glow.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        // The tool sparkles while it is at work on its spot, as long as its glow shows.
        ToolEffects.WhileShown(ctx.Engine, glow, ToolEffects.Sparkle);
        glow.SetActive(false);
        var mark = SceneKit.Child(tool, "DoneMark", new Vector3(0.55f, 0.55f, 0));
        SceneKit.Sprite(mark, res.LoadSprite("art/Dentist/done_mark.svg"), 11);
        // Hidden by zero scale rather than by deactivation; TapTool plays "ItemDoneAnimation" on
        // its Animator once every spot is done.
        mark.Transform.LocalScale = Vector3.Zero;
        mark.AddComponent<Animator>(a => a.Controller = TrayAnimations.DoneMark());
        // A tapping finger, so that a tool waiting on its spot says "tap me" rather than showing one more ring.
        var hint = SceneKit.Child(tool, "TapHint", new Vector3(0.35f, -0.4f, 0));
        SceneKit.Sprite(hint, res.LoadSprite(TapHintArt), 12);
        hint.AddComponent<Animator>(a => a.Controller = TapToolAnimations.TapHint());
        hint.SetActive(false);

        // Trigger collider and kinematic body let the tool's overlap with a spot reach
        // TapTool.OnTriggerEnter without physics pushing either of them.
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = TapToolAnimations.TapTool(toolEntry.Name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            // A held tool is 15 percent larger than in the tray, so this has to be derived from
            // ToolScale too.
            d.scaleVector = new Vector3(ToolFactory.ToolScale * 1.15f, ToolFactory.ToolScale * 1.15f, 1);
        });
        var spots = toolEntry.Spots.Select(p => Spot(ctx, toolEntry, p, look)).ToList();
        var panel = HintPanel(ctx);
        tool.AddComponent<TTap>(t =>
        {
            t.allTargetItems = spots;
            t.targetItemsCountMin = toolEntry.Min;
            t.targetItemsCountMax = toolEntry.Max;
            // Must keep the order of the spots: SetItemAwake draws an index k and removes that
            // entry from both lists, so a different order would pair a spot with another one's
            // marker.
            t.allIndicatorImagesObjectHolders = spots.Select(s => s.Find("Marker")!).ToList();
            t.tapsNeeded = taps;
            t.tutorialObjectHolder = panel;
            t.buttonsHolder = ctx.ButtonsHolder;
            t.tutorialImageHolder = panel.Find("ToolPicture")!.GetComponent<Image>();
            t.thisItemTutorialImage = res.LoadSprite(toolEntry.Art);
            t.tutorialCheckImageObjectHolder = panel.Find("CheckIconHolder");
            t.anim = anim;
            // Played for every tap but the last, which uses Name + "TapingFinal"; both states come
            // from the controller built with the same entry name.
            t.animationName = toolEntry.Name + "Tap";
            t.playFinishedItemUsingParticle = true;
            t.ObjectAnimateWhenTargetReached = true;
            t.hideTargetGraphics = true;
            t.itemSound = sound;
            t.tappingAnimationHolder = hint;
            t.finishedUsingItemMarkHolder = mark;
        });
        return tool;
    }

    /// <summary>
    /// Makes one candidate spot under the injuries holder. SetItemAwake later picks some of the
    /// candidates at random and destroys the rest, so being built doesn't mean that a spot will be
    /// used.
    /// </summary>
    private static SceneObject Spot(ToolContext ctx, TrayTool toolEntry, string place, ToolFactory.Look look)
    {
        var res = ctx.Engine.Resources;
        var at = look.SpotPlaces[place];
        // Object and controller share this name, since TapTool plays target.Name + "Active". A
        // tool "Pump" with place "Arm" gives "PumpSpotArm" and the state "PumpSpotArmActive".
        var name = $"{toolEntry.Name}Spot{place}";
        var spot = SceneKit.Child(ctx.Injuries, name, new Vector3(at, 0));
        spot.Transform.LocalScale = new Vector3(look.SpotScale, look.SpotScale, 1);
        spot.AddComponent<CircleCollider2D>(c => { c.Radius = look.SpotRadius; c.IsTrigger = true; });
        // TapTool finds this child by name to play the pulse and, a second after the last tap, to
        // hide the spot's picture.
        var picture = spot.AddChild("AnimationHolder");
        SceneKit.Sprite(picture, res.LoadSprite(toolEntry.SpotArt), 3);
        picture.AddComponent<Animator>(a => a.Controller = TapToolAnimations.Spot(name));
        var marker = spot.AddChild("Marker");
        SceneKit.Sprite(marker, res.LoadSprite(look.MarkerArt), 4);
        ToolEffects.Twinkle(ctx.Engine, spot, ToolEffects.Sparkle);
        return spot;
    }

    /// <summary>The one hint panel of the level's tap tools: the held tool's picture and a check icon.</summary>
    private static SceneObject HintPanel(ToolContext ctx)
    {
        // The first tool creates the panel and later ones get the same object, so nothing
        // belonging to a single tool may be fixed in it.
        if (ctx.Canvas.Find("TapToolHint") is { } found) return found;
        var res = ctx.Engine.Resources;
        var panel = SceneKit.Place(ctx.Canvas.AddChild("TapToolHint", ui: true), new Vector2(0, -110), new Vector2(260, 150), new Vector2(0.5f, 1f));
        panel.AddComponent<Image>(i => { i.Sprite = res.LoadSprite("art/Dentist/panel.svg"); i.RaycastTarget = false; });
        // The marker art is only a start value; TapTool.OnPress puts in the picture of the tool
        // that was grabbed.
        SceneKit.Picture(panel, "ToolPicture", res.LoadSprite("art/Dentist/spot_marker.svg"), new Vector2(-45, 0), new Vector2(110, 110));
        var holder = SceneKit.Place(panel.AddChild("CheckIconHolder", ui: true), new Vector2(70, 0), new Vector2(80, 80));
        var icon = SceneKit.Picture(holder, "CheckIcon", res.LoadSprite("art/Dentist/done_mark.svg"), Vector2.Zero, new Vector2(80, 80));
        icon.SceneObject.AddComponent<Animator>(a => a.Controller = TapToolAnimations.CheckIcon());
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The pump's read-out: upper and lower pressure and the pulse, one per line, beside the patient.</summary>
    private static SceneObject Readout(ToolContext ctx, Vector2 at, Vector2 anchor, string panelArt)
    {
        var res = ctx.Engine.Resources;
        var panel = SceneKit.Place(ctx.Canvas.AddChild("BloodPressureReadout", ui: true), at, new Vector2(160, 200), anchor);
        panel.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(panelArt); i.RaycastTarget = false; });
        SceneKit.Label(panel, "Values", "120\n80\n70", 44, Vector2.Zero, new Vector2(150, 180));
        // Stays hidden until the first pump press, when PressureReadout shows it and replaces the
        // label's text.
        panel.SetActive(false);
        return panel;
    }
}
