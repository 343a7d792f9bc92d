namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>The tap, side and blood pressure tools, after the treatment tools in index order.</summary>
    private static Tool[] TapTools => [];
}
