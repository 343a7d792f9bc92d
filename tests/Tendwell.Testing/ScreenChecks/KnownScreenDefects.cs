using Tendwell.Engine;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Screen faults already known whose fix belongs in the scene builders while they move to their shared place; each
/// row says where the fix goes. A check skips exactly these and no more; a row that no longer fails is removed.
/// </summary>
internal static class KnownScreenDefects
{
    /// <summary>Scenes whose steady frames still allocate → where the fix goes.</summary>
    public static readonly Dictionary<string, string> AllocatingScenes = new()
    {
    };

    /// <summary>Scenes from which the back key does not yet lead to the hub.</summary>
    public static readonly Dictionary<string, string> NoWayBack = new()
    {
    };

    /// <summary>Screens without a Home button yet.</summary>
    public static readonly Dictionary<string, string> NoHome = new()
    {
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

    /// <summary>Marks shown at a phase's start that no tool of the tray on screen works on, or a side shown again changed (text the fault names) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> MarksAhead = new()
    {
    };

    /// <summary>Objects drawn on a screen's first frame only (object path ends with) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> FirstFrameFlashes = new()
    {
    };

    /// <summary>Patients the play-through helper cannot yet finish (scene, patient index) → why, and where the fix goes.</summary>
    public static readonly Dictionary<(string Scene, int Patient), string> UnplayedPatients = new()
    {
    };

    /// <summary>Pictures drawn outside their tray or panel, or past the game area's edge (text the fault names) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> OutOfPlace = new()
    {
    };

    public static bool AllowsCovered(SceneObject target, SceneObject onTop) =>
        Covered.Keys.Any(k => target.Path.EndsWith(k.Target, StringComparison.Ordinal) && onTop.Path.EndsWith(k.OnTop, StringComparison.Ordinal));
}
