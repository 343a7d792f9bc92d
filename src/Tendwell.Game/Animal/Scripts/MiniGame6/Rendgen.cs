using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// The X-ray plate: the shared X-ray plate, whose skeleton picture stays still while the plate (and the tool it rides
/// on) moves over the pet, so the window reveals the bones beneath it. It has no pointer handling of its own.
/// </summary>
public class Rendgen : XRayPlate
{
}
