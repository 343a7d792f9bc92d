using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's dark overlay with its light.</summary>
public class BlacknesDragScript : LightOverlayDrag
{
}
