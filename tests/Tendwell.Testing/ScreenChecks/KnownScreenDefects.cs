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
        ["Dressup_Main"] = "176 B a frame on the title screen; fix in Dressup/Scripts (its per-frame menu or carousel code).",
        ["Dressup_LoadingTransition"] = "Ends in Dressup_Main: as Dressup_Main.",
        ["Baby_Splash"] = "Ends in Baby_HomeScene, which allocates once after its warm-up; fix in Baby/Scripts (home screen).",
        ["Baby_Minigame 1"] = "Bursts every few frames from the baby's idle animation and eyes; fix in Baby/Scripts (BabyController, the eyes) and MiniGames/FingerFollowingEyes.",
        ["Baby_Minigame 2"] = "As Baby_Minigame 1, plus the bath's bubbles; fix in Baby/Scripts.",
        ["Baby_Minigame 3"] = "As Baby_Minigame 1: fix in Baby/Scripts.",
        ["Baby_Minigame 4"] = "As Baby_Minigame 1: fix in Baby/Scripts.",
        ["Baby_Minigame 5A"] = "As Baby_Minigame 1: fix in Baby/Scripts.",
        ["Baby_Minigame 5B"] = "As Baby_Minigame 1: fix in Baby/Scripts.",
        ["Baby_Minigame 6"] = "As Baby_Minigame 1, plus the toys; fix in Baby/Scripts.",
        ["Baby_Minigame 7"] = "As Baby_Minigame 1, plus the mosquitoes; fix in Baby/Scripts.",
        ["Baby_Minigame 8"] = "As Baby_Minigame 1, plus the records; fix in Baby/Scripts.",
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
        ["Hand_Level phase 3: BackHand shown again with"] = "The third tray's injuries on the back of the hand are away while the second tray "
            + "works on the back, and come as the third comes in. Showing them from the start breaks the rule that only the tray on "
            + "screen shows its marks, which LevelRulesTests' nail-kit case asserts (no mark after a first tray on the back whose "
            + "second tray's sprain is on the back too). Needs a decision which rule gives way; the fix then goes in "
            + "Treatment/Level/LimbLevel.cs (PutAwayLaterTraysMarks at creation, ShowTrayMarks at the next phase).",
        ["Hand_Level phase 3: FrontHand shown again with"] = "As the row above, on the palm (patient 2's wound, open, comes with the third tray).",
        ["Foot_Level phase 3: BackFoot shown again with"] = "As the hand's row: the foot's third tray treats the top of the foot, as the second does.",
    };

    /// <summary>The pet's ailments in the mini-games with one view of the pet (its paw, its mouth, its skin), shown from the start.</summary>
    private const string PetAilments = "The pet shows every ailment from the start while the tools come one a phase: a mark of a tool "
        + "not yet on screen. Hiding them until their tool comes would change the pet's one view between phases (the limbs' rule "
        + "above); needs the same decision. The fix then goes in Animal/Scripts/MiniGameManager.cs (SlidingMiniGameManager: a "
        + "tool's spots show with the tool), as Animal/Scripts/MiniGame6/MiniGame6Manager.cs does for the check-up's places.";

    /// <summary>Marks of later tools in the pet's one-view mini-games (text the fault names) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> PetMarksAhead = new()
    {
        ["Animal_PawMinigame phase"] = PetAilments,
        ["Animal_MouthMinigame phase"] = PetAilments,
        ["Animal_SkinMinigame phase"] = PetAilments,
    };

    /// <summary>Objects drawn on a screen's first frame only (object path ends with) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> FirstFrameFlashes = new()
    {
    };

    /// <summary>Patients the play-through helper cannot yet finish (scene, patient index) → why, and where the fix goes.</summary>
    public static readonly Dictionary<(string Scene, int Patient), string> UnplayedPatients = new()
    {
        [("Hand_Level", 3)] = "Patient 4's nail kit dropped on its second nail opens no panel within 5 s (so on main too); look in "
            + "tests/Tendwell.Testing/Hand/LevelWorld.cs UseNailKit and Hand/Scripts/Level/PopupItem.cs.",
    };

    /// <summary>Pictures drawn outside their tray or panel, or past the game area's edge (text the fault names) → where the fix goes.</summary>
    public static readonly Dictionary<string, string> OutOfPlace = new()
    {
        ["Ear_Level: ItemsHolder/PhasesHolder/"] = "A tray of three or more ear tools stands at -540, 60 above the trays of one or two "
            + "(EarLevelRulesTests asserts the layout), so on the one tray picture its tools reach past the top frame. Lowering "
            + "those trays' tools in the view (PhasesHolder's height following the phase on screen) must carry the shared done "
            + "marks at -635 along; fix in Ear/Scripts/Level/LevelManager.cs (PlaceTool, MoveMark) and Ear/Scenes/EarLevelScene.cs.",
    };

    public static bool AllowsCovered(SceneObject target, SceneObject onTop) =>
        Covered.Keys.Any(k => target.Path.EndsWith(k.Target, StringComparison.Ordinal) && onTop.Path.EndsWith(k.OnTop, StringComparison.Ordinal));
}
