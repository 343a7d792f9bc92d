using Tendwell.Engine;

namespace Dentist;

/// <summary>On a target spot whose pictures a tool replaces: its two picture slots.</summary>
public class TargetItem : Component
{
    public IPaintable? imageHolderForAnimatedSprite;
    public IPaintable? imageHolderForAnimatedSprite2;
}
