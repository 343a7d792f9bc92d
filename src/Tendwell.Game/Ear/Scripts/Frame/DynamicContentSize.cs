using Tendwell.Game.Frame;

namespace Ear;

/// <summary>The ear game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
