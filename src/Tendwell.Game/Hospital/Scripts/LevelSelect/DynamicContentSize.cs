namespace Hospital;

/// <summary>The hospital game's list sizer: the ear's, unchanged.</summary>
public class DynamicContentSize : Ear.DynamicContentSize
{
}
