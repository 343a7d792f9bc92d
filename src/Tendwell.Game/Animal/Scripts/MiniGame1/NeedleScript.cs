namespace Animal;

/// <summary>The pet's needle: it sews as the ear's does, one stitch from a pair's first collider into its second.</summary>
public class NeedleScript : Ear.NeedleScript
{
}
