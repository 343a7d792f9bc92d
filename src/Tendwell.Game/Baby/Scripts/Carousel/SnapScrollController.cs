using Tendwell.Game.Frame;

namespace Baby;

/// <summary>The baby game's snapping carousel: the shared one, as the pet care game has it.</summary>
public class SnapScrollController : SnapCarousel
{
}
