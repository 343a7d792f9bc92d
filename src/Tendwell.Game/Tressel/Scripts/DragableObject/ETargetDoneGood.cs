namespace Tressel;

/// <summary>The verdict of a timed zone for the current visit.</summary>
public enum ETargetDoneGood
{
    UnderDone = 0,
    DoneGood = 1,
    OverDone = 2,
}
