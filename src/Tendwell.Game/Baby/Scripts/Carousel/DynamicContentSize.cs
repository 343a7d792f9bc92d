using Tendwell.Game.Frame;

namespace Baby;

/// <summary>The baby game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
