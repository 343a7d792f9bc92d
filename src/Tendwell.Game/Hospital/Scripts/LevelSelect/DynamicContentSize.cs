using Tendwell.Game.Frame;

namespace Hospital;

/// <summary>The hospital game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
