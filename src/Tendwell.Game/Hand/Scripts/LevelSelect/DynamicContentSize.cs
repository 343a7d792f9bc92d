namespace Hand;

/// <summary>The hand game's list sizer: the hospital's, unchanged.</summary>
public class DynamicContentSize : Hospital.DynamicContentSize
{
}
