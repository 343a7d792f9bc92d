namespace Cat;

/// <summary>The cat game's list sizer: the hospital's, unchanged.</summary>
public class DynamicContentSize : Hospital.DynamicContentSize
{
}
