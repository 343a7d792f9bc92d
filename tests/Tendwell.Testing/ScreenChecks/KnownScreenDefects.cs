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

    /// <summary>Buttons and tools shown whose tap changes nothing yet: (scene, object path) → where the fix goes.</summary>
    public static readonly Dictionary<(string Scene, string Path), string> DeadButtons = new()
    {
    };

    /// <summary>Names a script spells out that nothing built carries yet (the name) → why, and where the fix goes.</summary>
    public static readonly Dictionary<string, string> UnresolvedNames = new()
    {
        ["FrontToBackTurn"] = "The level's turn-the-hand button plays the hand's turn; no level built so far has a hand "
            + "(LevelManager.handAnimator is never set). The row goes with the first level that has one.",
        ["BackToFrontTurn"] = "As FrontToBackTurn.",
        ["CheckBoxOpening"] = "The hub's chest stub (common/Scripts/DrawManager.cs) is placed in no scene, so no animator "
            + "carries its opening; the row goes when a screen places the chest with its controller.",
    };

    /// <summary>Animators whose curves reach nothing they animate (object path starts with) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> UnresolvedCurves = new()
    {
    };

    public static bool AllowsCovered(SceneObject target, SceneObject onTop) =>
        Covered.Keys.Any(k => target.Path.EndsWith(k.Target, StringComparison.Ordinal) && onTop.Path.EndsWith(k.OnTop, StringComparison.Ordinal));
}
