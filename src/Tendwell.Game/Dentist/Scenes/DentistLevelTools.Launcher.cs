namespace Dentist;

public static partial class DentistLevelTools
{
    /// <summary>The mini-game launchers, dressing, light and X-ray tools, after the treatment tools in index order.</summary>
    private static Tool[] LauncherTools => [];
}
