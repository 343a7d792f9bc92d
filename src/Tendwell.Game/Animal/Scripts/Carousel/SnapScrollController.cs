namespace Animal;

/// <summary>
/// The pet care game's reduced carousel: the dentist's snapping, scaling and arrows without shading or choosing,
/// opening at the first element, with silent arrows.
/// </summary>
public class SnapScrollController : global::SnapScrollController
{
    protected override int StartIndex => 0;

    protected override void PlayClick() { }
}
