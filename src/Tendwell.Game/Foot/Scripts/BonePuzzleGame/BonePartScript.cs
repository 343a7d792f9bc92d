namespace Foot;

/// <summary>A piece or slot of the foot's X-ray puzzle, as the hand's.</summary>
public class BonePartScript : Hand.BonePartScript
{
}
