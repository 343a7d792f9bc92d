using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's X-ray film.</summary>
public class Rendgen : XRayPlate
{
}
