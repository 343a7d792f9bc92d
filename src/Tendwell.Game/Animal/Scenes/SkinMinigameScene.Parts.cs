/*
 * Builds the pet's marks and the tools of the skin game as a tree of scene objects. Pet runs first
 * and lays the sores and cuts over the pet, handing the sore groups to the manager; Foreground
 * then adds the mosquitoes, swatter, fleas, powder, cream and sliding tools under "FG". Marks on
 * the pet share one scaled box, so their places are given in pet canvas points and turned by
 * OnPet. Much of it starts hidden, switched off or below the view, and waits for the game to bring
 * it in. NeedleTool and PlasterTool look up the finished objects by path, so they must run after
 * this code, and names and child order matter.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class SkinMinigameScene
{
    /// <summary>
    /// Takes a path below the Art folder, so "Marks/cut.svg" loads "art/Animal/Marks/cut.svg".
    /// </summary>
    private static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file);

    /// <summary>
    /// Gives a box whose children can be placed with OnPet. It keeps the pet canvas size of 600 ×
    /// 800 and is scaled by 0.8, so it covers 480 × 640 of the parent around PetCentre, and sizes
    /// given inside it shrink likewise.
    /// </summary>
    private static SceneObject PetBox(SceneObject parent, string name)
    {
        var box = SceneKit.Place(parent.AddChild(name, ui: true), PetCentre, new Vector2(600, 800));
        box.Transform.LocalScale = new Vector3(PetScale, PetScale, 1f);
        return box;
    }

    /// <summary>
    /// The pet holder on the stage, the pet's feet at its origin (the pet is placed first at start), and over it on
    /// the canvas the sores and the cuts, laid out on the pet's canvas.
    /// </summary>
    private static void Pet(Scene scene, SceneObject canvas, GameEngine engine, MiniGame1Manager manager)
    {
        var holder = scene.AddRoot(PetHolder);
        // The feet are at y 790 of the pet canvas, 390 below its middle: -390 × 0.8 = -312, and
        // with the centre at -40 they land at y -352.
        var feet = PetCentre + new Vector2(0, (400f - 790f) * PetScale);
        // The stage counts 100 canvas units as one world unit, so y -352 becomes -3.52. The holder
        // and the spots box must use the same centre and scale, or the marks drift off the pet.
        holder.Transform.Position = new Vector3(feet.X / 100f, feet.Y / 100f, 0f);
        holder.Transform.LocalScale = new Vector3(PetScale, PetScale, 1f);
        var spots = PetBox(canvas, "PetSpots");
        manager.bodySpots = Sores(spots, engine, "BodySpots", BodySores);
        manager.headSpots = Sores(spots, engine, "HeadSpots", HeadSores);
        var cuts = SceneKit.Place(spots.AddChild("Cuts", ui: true), Vector2.Zero, new Vector2(600, 800));
        // NeedleTool and PlasterTool take all children of "Cuts" as their targets and expect the
        // number in Cuts, so CutPlaces must keep that length and nothing else belongs under this
        // object.
        for (var i = 0; i < CutPlaces.Length; i++) Cut(cuts, engine, "Cut" + (i + 1), OnPet(CutPlaces[i]));
    }

    /// <summary>
    /// Places one bite per point, named from "Sore1", each with its own cream picture as a child.
    /// The point (195, 195) becomes (-105, 205) from the box's centre.
    /// </summary>
    private static SceneObject Sores(SceneObject holder, GameEngine engine, string name, Vector2[] places)
    {
        var spots = SceneKit.Place(holder.AddChild(name, ui: true), Vector2.Zero, new Vector2(600, 800));
        for (var i = 0; i < places.Length; i++)
        {
            var sore = SceneKit.Picture(spots, "Sore" + (i + 1), S(engine, "Marks/bite.svg"), OnPet(places[i]), new Vector2(70, 70));
            var cream = SceneKit.Picture(sore.SceneObject, "Cream", S(engine, "Marks/bite_cream.svg"), Vector2.Zero, new Vector2(70, 70));
            // The cream is active but has alpha 0, so raising the alpha is enough to make it show.
            cream.Color = new Color(1f, 1f, 1f, 0f);
        }
        return spots;
    }

    /// <summary>A cut: its open picture, "Cut" with the sewn picture and the plaster (both off), and its sparkle.</summary>
    private static SceneObject Cut(SceneObject parent, GameEngine engine, string name, Vector2 at)
    {
        var cut = SceneKit.Place(parent.AddChild(name, ui: true), at, new Vector2(120, 70));
        cut.AddComponent<Image>(i => { i.Sprite = S(engine, "Marks/cut.svg"); i.RaycastTarget = false; });
        // The trigger is as large as the open picture and is what a dragged tool's collider meets;
        // the picture itself takes no touches.
        cut.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(120, 70); b.IsTrigger = true; });
        var inner = SceneKit.Place(cut.AddChild("Cut", ui: true), Vector2.Zero, new Vector2(120, 70));
        SceneKit.Picture(inner, "CutSewn", S(engine, "Marks/cut_sewn.svg"), Vector2.Zero, new Vector2(120, 70)).SceneObject.SetActive(false);
        SceneKit.Picture(inner, "Plaster", S(engine, "Popups/plaster_plain.svg"), Vector2.Zero, new Vector2(140, 70)).SceneObject.SetActive(false);
        Sparkle(cut, engine, "ParticleHolder", 8);
        return cut;
    }

    /// <summary>
    /// A one-shot burst that stays still until it is played: the rate is 0 and looping is off, so
    /// the particles come only from the single burst of count at time 0.
    /// </summary>
    private static ParticleSystem Sparkle(SceneObject parent, GameEngine engine, string name, int count) =>
        SceneKit.Place(parent.AddChild(name, ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.6f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.Sprite = S(engine, "Effects/particle_sparkle.svg");
            p.StartLifetime = new FloatRange(0.4f, 0.7f); p.StartSpeed = new FloatRange(0.6f, 1.4f); p.StartSize = new FloatRange(0.2f, 0.35f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.2f; p.SortingOrder = 20;
        });

    /// <summary>The mosquito: wing frames (child 0), squashed picture (child 1, off), a buzz and a hit collider.</summary>
    public static SceneObject Mosquito(GameEngine engine)
    {
        // The root is returned without a parent or a position, because the same method fills the
        // "Mosquitos" group and serves as the template's factory.
        var m = new SceneObject("Mosquito", ui: true);
        m.RectTransform!.SizeDelta = new Vector2(100, 100);
        m.Layer = engine.Physics.Layers.Register(MosquitoKillerNet.HitLayer);
        var fly = SceneKit.Picture(m, "Fly", S(engine, "Marks/mosquito.svg"), Vector2.Zero, new Vector2(100, 100));
        // A finger on the flying mosquito reaches it, and through it the swatter.
        fly.RaycastTarget = true;
        fly.SceneObject.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.MosquitoWings(S(engine, "Marks/mosquito.svg"), S(engine, "Marks/mosquito_fly.svg")));
        SceneKit.Picture(m, "Squashed", S(engine, "Marks/mosquito_squashed.svg"), Vector2.Zero, new Vector2(100, 100)).SceneObject.SetActive(false);
        // The hit circle is 80 across against a picture of 100, so a hit on the picture's edge can
        // miss it.
        m.AddComponent<CircleCollider2D>(c => { c.Radius = 40f; c.IsTrigger = true; });
        m.AddComponent<AudioSource>(a => { a.Clip = Buzz; a.Loop = true; a.PlayOnAwake = false; a.Volume = 0.25f; });
        m.AddComponent<MosquitoMove>();
        return m;
    }

    /// <summary>
    /// One clip is made when the class is initialised and shared by the mosquitoes; each has its
    /// own looping source for it.
    /// </summary>
    private static readonly AudioClip Buzz = SoundSynth.Tone("MosquitoBuzz", 520f, 0.6f, Waveform.Saw, volume: 0.2f);

    /// <summary>
    /// Siblings added later lie on top, so the order of the calls below sets what covers what and
    /// which object a finger reaches first.
    /// </summary>
    private static SceneObject Foreground(SceneObject canvas, GameEngine engine, MiniGame1Manager manager)
    {
        var fg = canvas.AddChild("FG", ui: true);
        fg.RectTransform!.StretchToParent();
        // TL and BR are bare markers without a picture. They span the corners of an area 580 wide
        // and 400 high, from y 440 down to y 40.
        SceneKit.Place(fg.AddChild("TL", ui: true), new Vector2(-290, 440), new Vector2(1, 1));
        SceneKit.Place(fg.AddChild("BR", ui: true), new Vector2(290, 40), new Vector2(1, 1));
        // The mosquitoes lie over the swatter's touch area, so that a finger on one reaches it (and swats there).
        Swatter(fg, engine);
        var mosquitos = fg.AddChild("Mosquitos", ui: true);
        mosquitos.RectTransform!.StretchToParent();
        // Only 3 of the 6 mosquitoes given to the manager are placed here; the template supplies
        // further ones.
        for (var i = 0; i < PrePlacedMosquitos; i++) mosquitos.Add(Mosquito(engine));
        Bugs(fg, engine);
        Powder(fg, engine);
        Cream(fg, engine, manager);
        RubArea(fg);
        // The paths start at the canvas, so cutting the three characters of "FG/" leaves the name
        // below fg. The full path must still find the tool later, so a move out of "FG" breaks
        // both uses.
        SlidingTool(fg, engine, MiniGame1Manager.NeedlePath[3..], "Tools/needle.svg");
        SlidingTool(fg, engine, MiniGame1Manager.PlasterPath[3..], "Tools/plaster_box.svg").AddComponent<CanvasGroup>();
        return fg;
    }

    // The tools wait low on the lawn, below the pet's feet; the tube's picture sits low in its frame.
    public const float ToolRestY = -480f, CreamRestY = -430f, PowderRestY = -540f, ToolHiddenY = -820f;

    /// <summary>The swatter: its touch area is the whole game area; its head (the hit point) sits at its swung child's origin.</summary>
    private static void Swatter(SceneObject fg, GameEngine engine)
    {
        var net = fg.AddChild("Muhotepaljka", ui: true);
        net.RectTransform!.StretchToParent();
        // The image is fully transparent and is there to receive touches across the stretched
        // area.
        net.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        var swung = SceneKit.Place(net.AddChild("Swatter", ui: true), new Vector2(500, -200), new Vector2(200, 200));
        // The offset shifts the picture so that the swatter's head, not the picture's middle, lies
        // on the origin where TestPoint sits. New art needs a new offset.
        var picture = SceneKit.Picture(swung, "Picture", S(engine, "Tools/swatter.svg"), new Vector2(-22, -24), new Vector2(200, 200));
        _ = picture;
        swung.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.Swatter(S(engine, "Tools/swatter.svg"), S(engine, "Tools/swatter_smack.svg")));
        swung.AddComponent<AnimEvents>();
        var testPoint = SceneKit.Place(swung.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(1, 1));
        net.AddComponent<MosquitoKillerNet>(k => k.TestPoint = testPoint.Transform);
    }

    /// <summary>
    /// Places the fleas on the pet in a scaled box of their own. The tag and the trigger are on
    /// each flea's root, while the animator is on the picture two levels below; one controller
    /// serves all the fleas.
    /// </summary>
    private static void Bugs(SceneObject fg, GameEngine engine)
    {
        var bugs = PetBox(fg, "Bugs");
        var controller = SkinMinigameAnimations.Flea(S(engine, "Marks/flea.svg"), S(engine, "Marks/flea_jump.svg"));
        for (var i = 0; i < Fleas.Length; i++)
        {
            var flea = SceneKit.Place(bugs.AddChild("Flea" + (i + 1), ui: true), OnPet(Fleas[i]), new Vector2(80, 70));
            flea.Tag = FleaPowder.BugsTag;
            // The trigger is a little larger than the picture; with the box's scale it measures 72
            // × 64 on the canvas.
            flea.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(90, 80); b.IsTrigger = true; });
            var hop = SceneKit.Place(flea.AddChild("Holder", ui: true), Vector2.Zero, new Vector2(80, 70));
            var picture = SceneKit.Picture(hop, "Picture", S(engine, "Marks/flea.svg"), Vector2.Zero, new Vector2(80, 70));
            picture.SceneObject.AddComponent<Animator>(a => a.Controller = controller);
        }
        // The whole group is switched off at once, so activating "Bugs" brings in all the fleas
        // together.
        bugs.SetActive(false);
    }

    /// <summary>
    /// Builds the powder below the view at ToolHiddenY; its animator gets that height and the
    /// resting one to slide between.
    /// </summary>
    private static void Powder(SceneObject fg, GameEngine engine)
    {
        var powder = SceneKit.Place(fg.AddChild("FleaPowder", ui: true), new Vector2(200, ToolHiddenY), new Vector2(200, 200));
        // The nozzle (40, 150 of the picture) is the powder's origin: the finger holds it there and it dusts the fleas.
        powder.RectTransform!.Pivot = new Vector2(40f / 200f, 1f - 150f / 200f);
        powder.AddComponent<Image>(i => i.Sprite = S(engine, "Tools/flea_powder.svg"));
        // With the nozzle as origin the picture's middle lies 50 higher, so resting at -540 puts
        // it at -490, close to the other tools.
        powder.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.Powder(PowderRestY, ToolHiddenY));
        powder.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(70, 70); b.IsTrigger = true; });
        // The fleas have colliders but no body, so the powder carries the body for the pair;
        // kinematic, it is moved by the drag and not by forces.
        powder.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var holder = SceneKit.Place(powder.AddChild("Dust", ui: true), new Vector2(-60, -50), new Vector2(10, 10));
        SceneKit.Place(holder.AddChild("psDust", ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(p =>
        {
            // Dust is simulated in world space, so grains already shed stay behind when the powder
            // is dragged on.
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = S(engine, "Effects/powder_dust.svg");
            p.RateOverTime = 16f; p.StartLifetime = new FloatRange(0.4f, 0.8f); p.StartSpeed = new FloatRange(0.4f, 1f);
            p.StartSize = new FloatRange(0.25f, 0.45f); p.GravityModifier = 0.2f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.15f; p.SortingOrder = 20;
        });
        powder.AddComponent<FleaPowder>();
        // Dragged over the fleas and glided home when let go; the fleas themselves are the powder's to judge.
        powder.AddComponent<ItemDrag>(d => d.backToStartPosition = true);
    }

    /// <summary>
    /// The tube is pressed, not dragged, so it has a button and no collider or body. Its click goes
    /// to the manager's ShowCream; the rubbing itself happens on the area built by RubArea.
    /// </summary>
    private static void Cream(SceneObject fg, GameEngine engine, MiniGame1Manager manager)
    {
        var tube = SceneKit.Place(fg.AddChild("Krema", ui: true), new Vector2(-220, ToolHiddenY), new Vector2(200, 200));
        tube.AddComponent<Image>(i => i.Sprite = S(engine, "Tools/cream.svg"));
        tube.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.CreamTube(CreamRestY, ToolHiddenY));
        // Pressable only once brought into view: out of sight it lies under the banner's strip.
        tube.AddComponent<Button>(b => { b.OnClick.Bind(manager, nameof(MiniGame1Manager.ShowCream)); b.Enabled = false; });
    }

    private static void RubArea(SceneObject fg)
    {
        var holder = fg.AddChild("InvisibleInteraction", ui: true);
        holder.RectTransform!.StretchToParent();
        // The area is 520 × 660 against the pet's drawn 480 × 640, which leaves a margin of 20 at
        // each side and 10 above and below.
        var rub = SceneKit.Place(holder.AddChild("RubCream", ui: true), PetCentre, new Vector2(520, 660));
        rub.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        rub.AddComponent<RubCream>();
        // Kept inactive until the cream is in use, since its invisible image would otherwise lie
        // over the pet and the mosquitoes and take their touches.
        rub.SetActive(false);
    }

    /// <summary>
    /// Makes only the picture and the slide between the hidden and resting heights. The collider,
    /// body and dragging are added later by NeedleTool and PlasterTool, and the returned object
    /// lets the caller add more.
    /// </summary>
    private static SceneObject SlidingTool(SceneObject fg, GameEngine engine, string name, string art)
    {
        var tool = SceneKit.Place(fg.AddChild(name, ui: true), new Vector2(0, ToolHiddenY), new Vector2(200, 200));
        tool.AddComponent<Image>(i => i.Sprite = S(engine, art));
        tool.AddComponent<Animator>(a => a.Controller = SkinMinigameAnimations.SlidingTool(name, ToolRestY, ToolHiddenY));
        return tool;
    }
}
