using Tendwell.Game.Frame;

namespace Animal;

/// <summary>The pet care game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
