/*
 * Builds the potion-pouring panel and returns it switched off beside its manager. The top row
 * holds three mission icons, the cauldron stands in the middle and eight draggable bottles line
 * the shelf. PotionKinds ties these together: one index picks a bottle's picture, its stream
 * colour, its potionIndex and its entry in the manager's allPotions. The pieces are built first
 * because the manager is handed references to them, and the panel is switched off last. Play
 * itself is left to MagicPotionManager, PotionScript and PanelItemDrag.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string MagicPotionName = "MagicPotionGame";

    /// <summary>
    /// The position in this table is the potion's identity, so reordering it renumbers the bottles
    /// and allPotions together. The shelf has room for eight: a ninth, kind 8, would be centred at
    /// x = 80 + 80 * 8 = 720, on the panel's right edge.
    /// </summary>
    private static readonly (string Art, Color Colour)[] PotionKinds =
    [
        ("potion_0_red.svg", new Color(0.92f, 0.25f, 0.3f, 1f)), ("potion_1_orange.svg", new Color(0.98f, 0.6f, 0.2f, 1f)),
        ("potion_2_yellow.svg", new Color(0.98f, 0.86f, 0.25f, 1f)), ("potion_3_green.svg", new Color(0.4f, 0.8f, 0.35f, 1f)),
        ("potion_4_teal.svg", new Color(0.25f, 0.78f, 0.75f, 1f)), ("potion_5_blue.svg", new Color(0.3f, 0.5f, 0.95f, 1f)),
        ("potion_6_purple.svg", new Color(0.62f, 0.38f, 0.9f, 1f)), ("potion_7_pink.svg", new Color(0.96f, 0.5f, 0.78f, 1f)),
    ];

    /// <summary>
    /// The magic potion ("MagicPotionGame"): three potions to pour into the cauldron from the shelf of eight. The
    /// clinic shows the panel, calls <see cref="MagicPotionManager.StartGame"/>, then clears its
    /// <see cref="MagicPotionManager.firstTimeStarted"/>; bottles pour at the clinic's potion pouring position.
    /// </summary>
    public static (SceneObject Panel, MagicPotionManager Manager) MagicPotion(SceneObject parent, GameEngine engine)
    {
        var panel = Panel(parent, engine, MagicPotionName, "potion_panel.svg");
        var sprites = PotionKinds.Select(k => Load(engine, k.Art)).ToArray();

        var row = SceneKit.Place(panel.AddChild("MissionPotions", ui: true), FromTopLeft(360, 265), new Vector2(560, 150));
        row.AddComponent<Animator>(a => a.Controller = PotionAnimations.MissionRow());
        var icons = new SceneObject[3];
        for (var n = 0; n < icons.Length; n++)
        {
            // Gives x = -140, 0 and 140. With slots 130 wide this leaves a gap of 10 between
            // neighbours.
            var at = new Vector2(-140 + 140 * n, 0);
            Picture(row, engine, $"MissionSlot{n + 1}", "potion_mission_slot.svg", at, new Vector2(130, 130));
            // The icon is a sibling of its slot, so animating the icon leaves the slot still,
            // while the tick is the icon's child and moves with it. All three icons begin with the
            // picture of kind 0.
            var icon = Picture(row, engine, $"MissionPotion{n + 1}", PotionKinds[0].Art, at, new Vector2(78, 100)).SceneObject;
            Picture(icon, engine, "Check", "potion_mission_tick.svg", new Vector2(30, -30), new Vector2(80, 80)).SceneObject.SetActive(false);
            icon.AddComponent<Animator>(a => a.Controller = PotionAnimations.MissionIcon());
            // PotionScript sits on icons and bottles alike, and this flag tells them apart. An
            // icon gets no potionIndex here.
            icon.AddComponent<PotionScript>(p => p.potion = false);
            icons[n] = icon;
        }

        var cauldron = Picture(panel, engine, "CauldronImage", "cauldron.svg", FromTopLeft(360, 710), new Vector2(320, 300)).SceneObject;
        var liquid = Picture(cauldron, engine, "Liquid", "cauldron_liquid.svg", new Vector2(0, 68), new Vector2(260, 60));
        liquid.Color = new Color(0.6f, 0.85f, 0.95f, 1f);
        // This trigger box is the cauldron's opening, not its whole picture: it spans y = 25 to
        // 115 of a picture reaching from -150 to 150. It carries PotionScript's own constant as
        // its name, so keep the two tied.
        var mouth = SceneKit.Place(cauldron.AddChild(PotionScript.CauldronName, ui: true), new Vector2(0, 70), new Vector2(280, 90));
        mouth.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(280, 90); b.IsTrigger = true; });
        var puff = SceneKit.Place(cauldron.AddChild("PuffParticle", ui: true), new Vector2(0, 90), new Vector2(10, 10));
        puff.AddComponent<ParticleSystem>(p =>
        {
            // With no looping and a rate of zero, one play gives a single burst of 12 puffs and
            // then nothing more.
            p.PlayOnAwake = false; p.Loop = false; p.Sprite = Load(engine, "Effects/puff.svg");
            p.Bursts.Add(new ParticleBurst(0f, 12)); p.RateOverTime = 0f; p.StartSize = 0.5f;
        });

        for (var k = 0; k < PotionKinds.Length; k++) Bottle(panel, engine, k, sprites[k], PotionKinds[k].Colour);

        var manager = panel.AddComponent<MagicPotionManager>(m =>
        {
            m.missionItems = icons;
            m.allPotions = sprites;
            m.liquidImage = liquid;
            m.puffParticleHolder = puff;
            m.potionsDraggingSpeed = 20f;
            m.potionsReturningSpeed = 20f;
        });
        panel.SetActive(false);
        return (panel, manager);
    }

    private static void Bottle(SceneObject panel, GameEngine engine, int kind, Sprite sprite, Color colour)
    {
        // Bottles are centred 80 apart, from x = 80 for kind 0 to x = 640 for kind 7. They are
        // added after the cauldron, so a dragged bottle is drawn over it.
        var image = SceneKit.Picture(panel, "Potion", sprite, FromTopLeft(80 + 80 * kind, 990), new Vector2(140, 180));
        image.RaycastTarget = true;
        var bottle = image.SceneObject;
        bottle.Transform.LocalScale = new Vector3(PotionAnimations.BottleScale, PotionAnimations.BottleScale, 1f);
        // Near the upper left corner of the 140 × 180 bottle, whose corner is at (-70, 90). As a
        // child it follows the bottle's movement and scale.
        var stream = SceneKit.Place(bottle.AddChild("PourStream", ui: true), new Vector2(-60, 80), new Vector2(10, 10));
        stream.AddComponent<ParticleSystem>(p =>
        {
            // Unlike the cauldron's puff this loops, so once started it runs until it is stopped.
            p.PlayOnAwake = false; p.Loop = true; p.RateOverTime = 40f; p.StartColor = colour;
            p.Sprite = Load(engine, "Effects/water_drop.svg"); p.StartSize = 0.2f; p.GravityModifier = 1f;
        });
        // The contact box is on only while the bottle is held, so a bottle on its way home never pours.
        bottle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(120, 160); b.IsTrigger = true; b.Enabled = false; });
        bottle.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        bottle.AddComponent<Animator>(a => a.Controller = PotionAnimations.Bottle());
        // The same 20 as the manager's potionsDraggingSpeed, but set separately: change both to
        // keep them equal.
        bottle.AddComponent<PanelItemDrag>(d => d.draggingSpeed = 20f);
        bottle.AddComponent<PotionScript>(p => { p.potion = true; p.potionIndex = kind; });
    }
}
