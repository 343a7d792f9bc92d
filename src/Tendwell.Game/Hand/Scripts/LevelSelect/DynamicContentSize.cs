using Tendwell.Game.Frame;

namespace Hand;

/// <summary>The hand game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
