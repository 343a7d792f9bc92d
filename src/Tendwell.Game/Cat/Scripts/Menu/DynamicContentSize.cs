using Tendwell.Game.Frame;

namespace Cat;

/// <summary>The cat game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
