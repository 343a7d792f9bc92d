namespace Tendwell.Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere within <see cref="ParticleSystem.ShapeRadius"/>, flying outwards from the centre.</summary>
    Circle,
    /// <summary>From a base of <see cref="ParticleSystem.ShapeRadius"/> along local x, flying along local up within ± <see cref="ParticleSystem.ShapeAngle"/> degrees.</summary>
    Cone,
}
