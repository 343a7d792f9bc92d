using Tendwell.Game.Frame;

namespace Animal;

/// <summary>
/// The pet care game's reduced carousel: the shared snapping, scaling and arrows without shading or choosing,
/// opening at the first element, with silent arrows.
/// </summary>
public class SnapScrollController : SnapCarousel
{
}
