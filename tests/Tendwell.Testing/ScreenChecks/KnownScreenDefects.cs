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
        ["Baby_Minigame 7"] = "The mosquitoes come in two at a time every 4 s up to twelve (until about 21 s in): each is built from its template and starts its flight then; fix in Baby/Scripts/Minigame7.cs and MiniGames/FlyingMosquito.cs (the twelve built with the scene, parked, and sent in).",
    };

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
        ["Dentist_Level: ItemsHolder/PhasesHolder/Item0"] = "The first two trays' tools stand 60 higher than the last tray's (TrayY -540 against -600); "
            + "the tall ones (brush, water) reach onto the tray's top frame. Fix in Treatment/Level/TreatmentLevel.cs TrayY, or the dentist's override.",
        ["Cat_LevelScene: Canvas/SewingWound/NeedleControler/Needle"] = "The sewing panel's needle rests past the right edge of the game area; "
            + "fix in PanelGames/Sewing (the needle's rest place inside the panel).",
        ["Animal_MouthMinigame: Canvas/MainPanel/Tools/"] = "The mouth game's tools rest 12-21 past the bottom edge of the game area; fix in "
            + "Animal/Scenes/MouthMinigameScene.Tools.cs (the tool row's height).",
        ["Animal_PawMinigame: Canvas/FG/ItemsHolder/NailPolish"] = "The paw game's polish bottle rests 5 past the right edge of the game area; "
            + "fix in Animal/Scenes/PawMinigameScene.cs (the polish's place on screen).",
        ["Animal_MouthMinigame: Canvas/MainPanel/CharacterHolder/Dog/"] = "The zoomed dog's head is cut by the top of the game area (and lies under "
            + "the progress bar); fix in Animal/Scenes/MouthMinigameScene.cs (the zoom's scale and place).",
    };

    public static bool AllowsCovered(SceneObject target, SceneObject onTop) =>
        Covered.Keys.Any(k => target.Path.EndsWith(k.Target, StringComparison.Ordinal) && onTop.Path.EndsWith(k.OnTop, StringComparison.Ordinal));
}
