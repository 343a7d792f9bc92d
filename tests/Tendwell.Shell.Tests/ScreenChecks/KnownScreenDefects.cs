using Tendwell.Engine;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Screen faults already known whose fix belongs in the scene builders while they move to their shared place; each
/// row says where the fix goes. A check skips exactly these and no more; a row that no longer fails is removed.
/// </summary>
internal static class KnownScreenDefects
{
    /// <summary>Scenes from which the back key does not yet lead to the hub.</summary>
    public static readonly Dictionary<string, string> NoWayBack = new()
    {
    };

    /// <summary>Screens without a Home button yet.</summary>
    public static readonly Dictionary<string, string> NoHome = new()
    {
        ["Dentist_Level"] = "The first screen of a dentist level has no Home button (the back key leads out); "
            + "fix in Dentist/Scenes/DentistLevelUi.cs: the Home button shows on the open-mouth screen too.",
    };

    /// <summary>Pressable objects that reach past the game area's edge into the banner's strip (by path).</summary>
    public static readonly Dictionary<string, string> UnderBanner = new()
    {
    };

    /// <summary>Covered presses allowed for now: (named object's path ends with, what lies on top ends with) → where the fix goes.</summary>
    public static readonly Dictionary<(string Target, string OnTop), string> Covered = new()
    {
    };

    public static bool AllowsCovered(SceneObject target, SceneObject onTop) =>
        Covered.Keys.Any(k => target.Path.EndsWith(k.Target, StringComparison.Ordinal) && onTop.Path.EndsWith(k.OnTop, StringComparison.Ordinal));
}
