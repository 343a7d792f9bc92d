using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The sliding treatment tools of the mouth, paw and check-up games: a tool waiting out of sight, held at its work
/// point, showing its working picture over an unfinished spot and playing its own sound there, and the spot kinds
/// they share (held, faded). The games state only their art, spots and times.
/// </summary>
public static class PetToolKit
{
    /// <summary>
    /// A tool's name, pictures (rest, working), work point in its 200 × 200 frame, sound and, if not the picture's,
    /// the size of its box, which then lies between the picture's centre (where it is picked up) and the work point.
    /// </summary>
    public sealed record ToolArt(string Name, string Rest, string Working, Vector2 WorkPoint, string Sound, Vector2? Box = null);

    /// <summary>
    /// A tool at <paramref name="at"/> (out of sight): its collider is off until its slide brings it on the screen.
    /// The box takes the presses and meets the spots: without a size of its own it is the picture's, so the tool is
    /// held by its picture and works with its whole head.
    /// </summary>
    public static SceneObject Tool(SceneObject tray, GameEngine engine, ToolArt art, Vector2 at, Action<HoldItemOverItem> kind,
        Action<SceneObject>? decorate = null)
    {
        var tool = SceneKit.Place(tray.AddChild(art.Name, ui: true), at, new Vector2(200, 200));
        tool.RectTransform!.Pivot = new Vector2(art.WorkPoint.X / 200f, 1f - art.WorkPoint.Y / 200f);
        var rest = engine.Resources.LoadSprite($"{AnimalArt.Root}Tools/{art.Rest}.svg");
        var working = engine.Resources.LoadSprite($"{AnimalArt.Root}Tools/{art.Working}.svg");
        tool.AddComponent<Image>(i => i.Sprite = rest);
        tool.AddComponent<CanvasGroup>();
        tool.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = art.Box ?? new Vector2(180, 180);
            var centre = new Vector2(100f - art.WorkPoint.X, art.WorkPoint.Y - 100f);
            b.Offset = art.Box == null ? centre : centre / 2f;
            b.IsTrigger = true;
            b.Enabled = false;
        });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = AnimatorController.Create(art.Name)
            .Layer("Base", l => l
                .State(art.Name + "Idle", AnimationClip.Create(art.Name + "Idle", 0.1f).Sprite("", (0f, rest)).Build())
                .State(art.Name + "Work", AnimationClip.Create(art.Name + "Work", 0.4f).Loop().Sprite("", (0f, working))
                    .Scale("", (0f, 1f), (0.2f, 1.04f), (0.4f, 1f)).Build())
                .DefaultState(art.Name + "Idle"))
            .Build());
        decorate?.Invoke(tool);
        tool.AddComponent<ItemDragScript>(d => d.draggingSpeed = 20f);
        tool.AddComponent<HoldItemOverItem>(t =>
        {
            t.anim = anim;
            t.itemAnimatedWhenOverItem = true;
            t.animationName = art.Name + "Work";
            t.soundName = art.Sound;
            kind(t);
        });
        return tool;
    }

    /// <summary>Every spot is worked for <paramref name="seconds"/>, its marker shown while the tool is held, a sparkle when done.</summary>
    public static void Hold(HoldItemOverItem t, List<SceneObject> spots, float seconds)
    {
        t.allTargetItems = spots.ToList();
        t.targetItemsCountMin = t.targetItemsCountMax = spots.Count;
        t.allIndicatorImagesObjectHolders = spots.Select(s => s.Find("IndicatorHolder")!).ToList();
        t.progressTime = seconds;
        t.itemsProgressSpeed = 1f;
        t.playFinishedItemUsingParticle = true;
        t.soundNeedsToPlayWhenOnTarget = true;
    }

    /// <summary>Each spot's untreated picture "AnimationHolder" fades while it is worked.</summary>
    public static void Fade(HoldItemOverItem t, List<SceneObject> spots) =>
        Fade(t, spots.Select(s => s.Find("AnimationHolder")!.GetComponent<Image>()!));

    /// <summary>The pictures that fade while their spots (in the same order) are worked.</summary>
    public static void Fade(HoldItemOverItem t, IEnumerable<Image> pictures)
    {
        t.fadeout = true;
        t.allFadeoutImages = pictures.Select(p => (IPaintable)p).ToList();
    }

    /// <summary>A spot's "ParticleHolder": the sparkle burst when a tool has finished it.</summary>
    public static void Sparkle(SceneObject parent, GameEngine engine) =>
        SceneKit.Place(parent.AddChild("ParticleHolder", ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.6f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
            p.Bursts.Add(new ParticleBurst(0f, 8));
            p.Sprite = engine.Resources.LoadSprite(AnimalArt.Root + "Effects/particle_sparkle.svg");
            p.StartLifetime = new FloatRange(0.4f, 0.7f); p.StartSpeed = new FloatRange(0.6f, 1.4f); p.StartSize = new FloatRange(0.2f, 0.35f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.2f; p.SortingOrder = 20;
        });
}
