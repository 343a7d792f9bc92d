namespace Animal;

/// <summary>The pet care game's list sizer: the ear's, unchanged.</summary>
public class DynamicContentSize : Ear.DynamicContentSize
{
}
