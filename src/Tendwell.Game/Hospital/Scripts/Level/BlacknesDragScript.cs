using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's copy of the dentist's BlacknesDragScript: the same behaviour in the hospital level.</summary>
public class BlacknesDragScript : LightOverlayDrag
{
}
