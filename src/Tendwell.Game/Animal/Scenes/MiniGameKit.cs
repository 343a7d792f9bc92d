using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>Pieces the mini-game scenes share: the success burst the skeleton plays at the finish.</summary>
public static class MiniGameKit
{
    /// <summary>"SuccessParticle" on the canvas: hearts, with stars and paws as its children.</summary>
    public static ParticleSystem SuccessParticle(SceneObject canvas, GameEngine engine, Vector2 at)
    {
        Sprite S(string art) => engine.Resources.LoadSprite(AnimalArt.Root + "Effects/" + art + ".svg");
        void Burst(ParticleSystem p, string art, float time, int count)
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.8f; p.RateOverTime = 0f; p.Bursts.Add(new ParticleBurst(time, count));
            p.StartLifetime = new FloatRange(0.7f, 1.2f); p.StartSpeed = new FloatRange(2f, 4f); p.StartSize = new FloatRange(0.4f, 0.7f);
            p.GravityModifier = 0.3f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.3f; p.Sprite = S(art); p.SortingOrder = 30;
        }
        var success = SceneKit.Place(canvas.AddChild("SuccessParticle", ui: true), at, new Vector2(10, 10));
        var hearts = success.AddComponent<ParticleSystem>(p => Burst(p, "particle_heart", 0f, 14));
        foreach (var (name, art) in new[] { ("Stars", "particle_star"), ("Paws", "particle_paw") })
            SceneKit.Place(success.AddChild(name, ui: true), Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleSystem>(p => Burst(p, art, 0.1f, 10));
        return hearts;
    }
}
