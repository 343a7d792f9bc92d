namespace Hand;

/// <summary>The hand's needle: it sews as the hospital's does, with a stitch sound of its own.</summary>
public class NeedleScript : Hospital.NeedleScript
{
    protected override string StitchSound => "BlueDirtSound";
}
