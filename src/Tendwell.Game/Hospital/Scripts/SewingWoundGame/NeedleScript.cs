namespace Hospital;

/// <summary>The hospital suture's needle: it sews as the ear's does, one thread from its start collider into its end collider.</summary>
public class NeedleScript : Ear.NeedleScript
{
}
