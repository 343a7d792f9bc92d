using Tendwell.Game.Frame;

namespace Foot;

/// <summary>The foot game's list sizer: the shared stacked layout, unchanged.</summary>
public class DynamicContentSize : StackedContentSize
{
}
