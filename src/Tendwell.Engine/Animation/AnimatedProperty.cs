namespace Tendwell.Engine;

/// <summary>What one curve of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Local rotation about z, Euler degrees.</summary>
    RotationZ,
    /// <summary>Colour channels of the object's <see cref="IPaintable"/>; alpha is <see cref="ColorA"/>.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>Picture of the object's <see cref="IPaintable"/> (discrete).</summary>
    Sprite,
    /// <summary>The object's own active flag (discrete).</summary>
    Active,
    /// <summary>Enabled flag of a component found by type name (discrete).</summary>
    ComponentEnabled,
    /// <summary>A float property or field of a component found by type name.</summary>
    ComponentFloat,
}
