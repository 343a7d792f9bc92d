using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's copy of the dentist's BlacknesDragScript: the same behaviour in the ear level.</summary>
public class BlacknesDragScript : LightOverlayDrag
{
}
