using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// Builds the magic potion panel for the level's canvas, switched off: the backdrop, the blender with its liquid and
/// particles, the bottles on their shelf, the mission icons and the close and maker buttons. Bottles and blender carry
/// colliders in canvas units: presses reach them by screen point, and a held bottle meets the blender in the same space.
/// </summary>
public static class PotionPanelBuilder
{
    public const string Name = "MagicPotionPanel";

    private static readonly string[] BottleNames = ["red", "orange", "yellow", "green", "blue", "purple", "pink", "teal"];
    private static readonly string[] BottleColors = ["#ff5a5f", "#ff9f43", "#ffd93d", "#6bcb77", "#4d96ff", "#9b5de5", "#ff7eb6", "#2ec4b6"];
    /// <summary>Canvas units from the canvas's centre.</summary>
    private static readonly Vector2 Blender = new(80, 150), PourPoint = new(75, 270);

    // The pour's drops and the finished potion's sparkle, shared with the tools' effects.
    private const string Drop = "art/Dentist/Effects/water_drop.svg", Sparkle = "art/Dentist/Effects/sparkle.svg";

    /// <summary>
    /// The panel with a game's own manager, bottle and mini-game end classes and pictures, and the manager's
    /// operation the maker button calls.
    /// </summary>
    public static SceneObject Build<TManager, TPotion, TGame>(SceneObject canvas, GameEngine engine, PuzzleArt look,
        string makerAction = nameof(PotionGame.MakePotionAutomatically))
        where TManager : PotionGame, new() where TPotion : PotionBottle, new() where TGame : PanelGameEnd, new()
    {
        var res = engine.Resources;
        var panel = canvas.AddChild(Name, ui: true);
        panel.SetActive(false);
        panel.RectTransform!.StretchToParent();
        // Takes the touches meant for the level's buttons under the panel.
        panel.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0f));

        SceneKit.Picture(panel, "PotionPanelImage", res.LoadSprite(look.Path("potion_panel.svg")), new Vector2(0, 50), new Vector2(600, 700));
        var blender = SceneKit.Picture(panel, PotionBottle.BlenderName, res.LoadSprite(look.Path("potion_cauldron.svg")), Blender, new Vector2(300, 280)).SceneObject;
        blender.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(260, 220));
        var pour = SceneKit.Place(panel.AddChild("PotionPouringPosition"), PourPoint, Vector2.Zero);

        var liquids = Enumerable.Range(0, 3).Select(i => SceneKit.Picture(panel, $"Liquid{i + 1}", res.LoadSprite(look.Path("potion_liquid.svg")),
            Blender + new Vector2(0, 55 - 10 * i), new Vector2(200 - 20 * i, 70))).ToArray();
        foreach (var l in liquids) l.Color = Color.FromHex("#b8e6ff");
        // After the liquid, so the bursts show above it.
        var liquidParticle = Particles(SceneKit.Place(panel.AddChild("LiquidParticle"), Blender + new Vector2(0, 80), Vector2.Zero), 6, false, engine.Resources.LoadSprite(Drop));
        var puff = Particles(SceneKit.Place(panel.AddChild("PuffParticle"), Blender + new Vector2(0, 60), Vector2.Zero), 30, false, engine.Resources.LoadSprite(Sparkle));

        var sprites = BottleNames.Select(n => res.LoadSprite(look.Path($"potion_bottle_{n}.svg"))).ToArray();
        var drop = engine.Resources.LoadSprite(Drop);
        var bottles = BottleNames.Select((n, k) => Bottle<TPotion>(panel, k, sprites[k], Color.FromHex(BottleColors[k]), drop)).ToArray();

        var slots = SceneKit.Place(panel.AddChild("MissionSlots"), new Vector2(0, 335), new Vector2(600, 140));
        var row = SceneKit.Place(panel.AddChild("MissionPotions"), new Vector2(0, 335), new Vector2(600, 140));
        row.AddComponent<Animator>(a => a.Controller = PotionAnimations.MissionRow());
        var icons = Enumerable.Range(0, 3).Select(i =>
        {
            var at = new Vector2(-150 + 150 * i, 0);
            SceneKit.Picture(slots, $"Slot{i + 1}", res.LoadSprite(look.Path("potion_mission_slot.svg")), at, new Vector2(120, 120));
            var icon = SceneKit.Place(row.AddChild($"MissionPotion{i + 1}"), at, new Vector2(72, 90));
            icon.AddComponent<Image>(im => { im.Sprite = sprites[i]; im.RaycastTarget = false; });
            SceneKit.Picture(icon, "Check", res.LoadSprite(look.Path("check_mark.svg")), new Vector2(30, -30), new Vector2(56, 56)).SceneObject.SetActive(false);
            icon.AddComponent<Animator>(a => a.Controller = PotionAnimations.MissionIcon());
            icon.AddComponent<TPotion>(p => p.potion = false);
            return icon;
        }).ToArray();

        // The completion hides the maker's whole area: the button's grandparent.
        var makerArea = SceneKit.Place(panel.AddChild("MakePotionArea"), new Vector2(-200, 150), new Vector2(160, 160));
        var makerHolder = SceneKit.Place(makerArea.AddChild("MakePotionHolder"), Vector2.Zero, new Vector2(160, 160));
        var maker = Button(makerHolder, "MakePotionAutomaticallyButton", res.LoadSprite(look.Path("potion_auto_button.svg")), Vector2.Zero, new Vector2(140, 140));

        var (closeButton, hint) = PuzzlePanelFrame.CloseButton(panel, engine, new Vector2(270, 390), new Vector2(100, 100), null,
            "FinishedHint", new Vector2(-40, -40), new Vector2(60, 60), look);
        var close = closeButton.SceneObject;

        var blocker = panel.AddChild("ClickBlocker", ui: true);
        blocker.RectTransform!.StretchToParent();
        blocker.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0f));
        blocker.SetActive(false);

        panel.AddComponent<TGame>(g => g.partOfPhase = true);
        var manager = panel.AddComponent<TManager>(m =>
        {
            m.missionItems = icons;
            m.allPotions = sprites;
            m.potionObjects = bottles;
            m.potionsDraggingSpeed = 20f;
            m.potionsReturningSpeed = 20f;
            m.liquidImage1 = liquids[0];
            m.liquidImage2 = liquids[1];
            m.liquidImage3 = liquids[2];
            m.liquidParticle = liquidParticle;
            m.puffParticleHolder = puff;
            m.potionPouringPosition = pour;
            m.closeButton = close;
            m.clickBlocker = blocker;
            m.blender = blender;
            m.closeButtonFinishedAnimationHolder = hint;
            m.makePotionAutomaticallyButton = maker;
        });
        closeButton.OnClick.Bind(manager, nameof(PotionGame.ClosePanel));
        maker.GetComponent<Button>()!.OnClick.Bind(manager, makerAction);
        return panel;
    }

    /// <summary>Bottles stand in two rows of four on the shelf, ordered by kind.</summary>
    private static SceneObject Bottle<TPotion>(SceneObject panel, int kind, Sprite sprite, Color color, Sprite drop) where TPotion : PotionBottle, new()
    {
        var at = new Vector2(-210 + 140 * (kind % 4), kind < 4 ? -70 : -210);
        var bottle = SceneKit.Place(panel.AddChild($"PotionBottle{kind + 1}"), at, sprite.Size);
        bottle.Transform.LocalScale = new Vector3(PotionAnimations.BottleScale);
        Particles(SceneKit.Place(bottle.AddChild("PourStream"), new Vector2(-70, 90), Vector2.Zero), 0, true, drop, color);
        bottle.AddComponent<Image>(i => { i.Sprite = sprite; i.RaycastTarget = false; });
        // The press shape takes the finger; the box trigger is the one that meets the blender, only while held.
        bottle.AddComponent<CircleCollider2D>(c => c.Radius = 85f);
        bottle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(140, 180); b.IsTrigger = true; b.Enabled = false; });
        bottle.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        bottle.AddComponent<Animator>(a => a.Controller = PotionAnimations.Bottle());
        bottle.AddComponent<PanelPartDrag>(d => d.draggingSpeed = 20f);
        bottle.AddComponent<TPotion>(p => { p.potion = true; p.potionIndex = kind; });
        return bottle;
    }

    /// <summary>Particle numbers are world units wherever the system lives; under the panel it draws in the panel's order.</summary>
    private static SceneObject Particles(SceneObject o, int burst, bool stream, Sprite picture, Color? color = null)
    {
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Sprite = picture;
            p.PlayOnAwake = false; p.Loop = stream; p.Duration = stream ? 0.5f : 1f;
            p.RateOverTime = stream ? 40f : 0f;
            if (burst > 0) p.Bursts.Add(new ParticleBurst(0f, burst));
            p.StartLifetime = new FloatRange(0.4f, 0.8f); p.StartSpeed = stream ? new FloatRange(1f, 2f) : new FloatRange(1.5f, 3f);
            p.StartSize = new FloatRange(0.12f, 0.25f); p.StartColor = color ?? Color.White;
            p.Shape = stream ? ParticleShape.Cone : ParticleShape.Circle; p.GravityModifier = stream ? 1f : 0.2f;
        });
        return o;
    }

    private static SceneObject Button(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var o = SceneKit.Place(parent.AddChild(name), at, size);
        o.AddComponent<Image>(i => i.Sprite = sprite);
        o.AddComponent<Button>();
        return o;
    }
}
