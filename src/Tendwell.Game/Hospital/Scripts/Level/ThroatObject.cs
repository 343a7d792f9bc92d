namespace Hospital;

/// <summary>The hospital's copy of the dentist's ThroatObject: the same behaviour in the hospital level.</summary>
public class ThroatObject : Dentist.ThroatObject
{
}
