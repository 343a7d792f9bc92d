namespace Foot;

/// <summary>The foot game's list sizer: the hospital's, unchanged.</summary>
public class DynamicContentSize : Hospital.DynamicContentSize
{
}
