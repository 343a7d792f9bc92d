using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's copy of the dentist's Rendgen: the same behaviour in the hospital level.</summary>
public class Rendgen : XRayPlate
{
}
