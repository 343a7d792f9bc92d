using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>On a target spot whose pictures a tool replaces: its two picture slots.</summary>
public class TargetSpot : Component
{
    public IPaintable? imageHolderForAnimatedSprite;
    public IPaintable? imageHolderForAnimatedSprite2;
}
