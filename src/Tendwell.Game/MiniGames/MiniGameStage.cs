using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// Scene-builder pieces of a mini-game's stage that do not depend on a game's art: the character holder, the
/// success burst, the hint hand with its clips and a grid of choices. A game's kit passes its pictures.
/// </summary>
public static class MiniGameStage
{
    /// <summary>World units per canvas unit at the reference size.</summary>
    public const float WorldPerCanvasUnit = 0.01f;

    /// <summary>"CharacterHolder": its origin is where the character's feet stand; it shows the character at <paramref name="scale"/>.</summary>
    public static SceneObject CharacterHolder(SceneObject canvas, Vector2 feet, float scale)
    {
        var holder = SceneKit.Place(canvas.AddChild("CharacterHolder", ui: true), feet, new Vector2(10, 10));
        var s = scale / WorldPerCanvasUnit;
        holder.Transform.LocalScale = new Vector3(s, s, 1f);
        return holder;
    }

    /// <summary>
    /// How a success burst flies: the main system and its two children share everything but their pictures, the
    /// bursts and, where a scene wants it, the children's size. <see cref="Art"/> names the main picture, then the children's.
    /// </summary>
    public sealed record BurstStyle(string[] Children, string[] Art, float Duration, ParticleBurst[] First, ParticleBurst[] Later,
        FloatRange Lifetime, FloatRange Size, FloatRange LaterSize, float Gravity, float Radius, bool InWorld, int SortingOrder);

    /// <summary>"SuccessParticle" on the canvas with its two children; returns the main system.</summary>
    public static ParticleSystem SuccessParticle(SceneObject canvas, Func<string, Sprite> picture, Vector2 at, BurstStyle style)
    {
        void Burst(ParticleSystem p, string art, ParticleBurst[] bursts, FloatRange size)
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = style.Duration; p.RateOverTime = 0f; p.SimulateInWorldSpace = style.InWorld;
            foreach (var b in bursts) p.Bursts.Add(b);
            p.StartLifetime = style.Lifetime; p.StartSpeed = new FloatRange(2f, 4f); p.StartSize = size;
            p.GravityModifier = style.Gravity; p.Shape = ParticleShape.Circle; p.ShapeRadius = style.Radius;
            p.Sprite = picture(art); p.SortingOrder = style.SortingOrder;
        }
        var success = SceneKit.Place(canvas.AddChild("SuccessParticle", ui: true), at, new Vector2(10, 10));
        var main = success.AddComponent<ParticleSystem>(p => Burst(p, style.Art[0], style.First, style.Size));
        for (var i = 0; i < style.Children.Length; i++)
        {
            var a = style.Art[i + 1];
            SceneKit.Place(success.AddChild(style.Children[i], ui: true), Vector2.Zero, new Vector2(10, 10))
                .AddComponent<ParticleSystem>(p => Burst(p, a, style.Later, style.LaterSize));
        }
        return main;
    }

    /// <summary>
    /// A framed picture of every choice under <paramref name="body"/>, named <paramref name="choiceName"/> 1, 2, …, in
    /// rows of <paramref name="columns"/>, <paramref name="step"/> apart; <paramref name="made"/> (choice, picture) gives each its press.
    /// </summary>
    public static void ChoiceGrid(SceneObject body, string choiceName, Sprite frame, Sprite[] pictures, int columns, float step,
        Vector2 pictureSize, Action<SceneObject, Image> made)
    {
        for (var k = 0; k < pictures.Length; k++)
        {
            var at = new Vector2(-step * (columns - 1) / 2f + step * (k % columns), 90 - 180 * (k / columns));
            var choice = SceneKit.Place(body.AddChild(choiceName + (k + 1), ui: true), at, new Vector2(160, 160));
            choice.AddComponent<Image>(i => i.Sprite = frame);
            var picture = SceneKit.Picture(choice, "Picture", pictures[k], Vector2.Zero, pictureSize);
            picture.RaycastTarget = false;
            made(choice, picture);
        }
    }

    /// <summary>
    /// A hint object: its first child "Hand" is the hand (transparent until a hint shows), pivoted at the fingertip
    /// (a fraction of the picture) so that it, not the hand's middle, points at the spot; its clips move it.
    /// </summary>
    public static SceneObject HintHand(SceneObject canvas, string name, Sprite hand, Vector2 size, Vector2 fingertip)
    {
        var hint = SceneKit.Place(canvas.AddChild(name, ui: true), Vector2.Zero, new Vector2(10, 10));
        var picture = SceneKit.Picture(hint, "Hand", hand, Vector2.Zero, size);
        picture.Color = new Color(1f, 1f, 1f, 0f);
        picture.RectTransform.Pivot = fingertip;
        return hint;
    }

    /// <summary>A hint clip: the hand glides from one point to another and back, round and round.</summary>
    public static AnimationClip HintClip(string name, Vector2 from, Vector2 to, Sprite hand, Sprite tap)
    {
        return AnimationClip.Create(name, 2f).Loop()
            .PositionX("Hand", (0f, from.X), (0.3f, from.X), (1.3f, to.X), (2f, to.X))
            .PositionY("Hand", (0f, from.Y), (0.3f, from.Y), (1.3f, to.Y), (2f, to.Y))
            .Sprite("Hand", (0f, tap), (0.3f, hand), (1.6f, tap))
            .Build();
    }

    /// <summary>A hint clip that taps one point.</summary>
    public static AnimationClip TapClip(string name, Vector2 at, Sprite hand, Sprite tap) =>
        AnimationClip.Create(name, 1f).Loop()
            .PositionX("Hand", (0f, at.X)).PositionY("Hand", (0f, at.Y))
            .Sprite("Hand", (0f, hand), (0.5f, tap))
            .Build();
}
