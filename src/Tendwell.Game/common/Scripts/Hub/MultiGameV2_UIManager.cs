/*
 * Drives the hub's tiles from the state in ToolboxData, where a tile's place in listOfLevels is
 * its game's index. Creation sets the lock marks, starts any pending unlock animation and scrolls
 * to the last unlocked game; the start step then counts the showing. A tap enters through
 * SelectGame, which either plays a short timed sequence and loads the game, or explains the lock.
 * Timed steps run as sequences, and the chosen index passes between them in
 * GlobalVariables.selectedGameIndex.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// The hub's game list: lock marks from the registry, the tap on a tile, the chest, the animation of a game that
/// has just opened, and the daily reward forced on the hub's second showing. Loading is left to
/// <see cref="SubGameManager"/> on "Canvas".
/// </summary>
public sealed class MultiGameV2_UIManager : Component
{
    public const string ShowGameSelectTimesKey = "ShowGameSelectTimes";
    public const float ScrollOffset = 246f;

    public List<SceneObject> listOfLevels = new();
    public SceneObject? scrollRectHolder;
    public SceneObject? clickBlocker;

    /// <summary>The note a locked tile answers with: what opens its game, and how much of that is found.</summary>
    public SceneObject? lockedNote;
    public Text? lockedNoteText;
    public const float LockedNoteSeconds = 3f;
    /// <summary>
    /// The running note timer, kept so that the next locked tap can stop it.
    /// </summary>
    private Sequence? _noteShowing;

    private static ToolboxData? Toolbox => ToolboxData.Instance;
    /// <summary>
    /// Looked up anew at each use; without a "Canvas" carrying the component, the load and pop-up
    /// calls do nothing.
    /// </summary>
    private SubGameManager? Loader => Engine.Find("Canvas")?.GetComponent<SubGameManager>();

    protected override void OnCreated()
    {
        CheckLevels();
        if (Toolbox is { playGameUnlockAnimation: true }) StartSequence(UnlockNewCharacter());
        var last = Toolbox?.lastUnlockedGameIndex ?? 0;
        // Moves the list so that the tile lands at a fixed height: a tile at y = -500 puts the
        // content at 246 + 500 = 746. This happens even when no unlock animation is due.
        if (scrollRectHolder?.RectTransform is { } content && Tile(last)?.RectTransform is { } tile)
            content.AnchoredPosition = new Vector2(0, ScrollOffset - tile.AnchoredPosition.Y);
    }

    protected override void OnStart()
    {
        var times = getShowGameSelectTimes();
        Log.Info("showGameSelectTimes=" + times);
        // The count is read before it is raised below, so the first showing sees 0 and the second
        // sees 1. Later ones see 2 or more and skip the offer.
        if (times == 1)
        {
            var daily = Engine.FindComponent<Common.DailyRewards>();
            if (daily != null)
            {
                // Offered a day early on the second showing when none is due yet.
                if (!daily.TestDailyRewards()) daily.ForceNextDay();
                daily.ShowDailyReward();
                Log.Info("daily reward offered on the second showing");
            }
        }
        setShowGameSelectTimes(times + 1);
    }

    public void CheckLevels()
    {
        var count = Toolbox?.getGameCount() ?? 0;
        for (var i = 0; i < count; i++)
        {
            // Games without a tile in the list are skipped, so the list may be shorter than the
            // game count.
            if (Tile(i) is not { } tile) continue;
            var open = Toolbox!.isGameUnlocked(i);
            tile.Find("UnlockImage")?.SetActive(open);
            tile.Find("LockImage")?.SetActive(!open);
        }
    }

    public int getShowGameSelectTimes()
    {
        // The first read also writes and saves a 0, so the key exists from then on.
        if (!Prefs.HasKey(ShowGameSelectTimesKey)) setShowGameSelectTimes(0);
        return Prefs.GetInt(ShowGameSelectTimesKey, 0);
    }

    public void setShowGameSelectTimes(int i)
    {
        Prefs.SetInt(ShowGameSelectTimesKey, i);
        Prefs.Save();
    }

    public void SelectGame(int index)
    {
        GlobalVariables.selectedGameIndex = index;
        var tile = Tile(index);
        // With no toolbox present the comparison is false, so the tile answers as locked.
        if (Toolbox?.isGameUnlocked(index) == true)
        {
            SoundManager.PlaySound("CharacterSelected");
            tile?.GetComponent<Animator>()?.Play("CharacterSelected", 0, 0f);
            StartSequence(SelectGameSequence());
            return;
        }
        tile?.GetComponent<Animator>()?.Play("CharacterLocked", 0, 0f);
        MusicManager.Instance?.PlayCannotEnterGame();
        Loader?.ShowGameLockedPopup();
        ShowLockedNote(index);
    }

    /// <summary>A wiggle alone does not say why: the note names the game and the tools from the chest that open it.</summary>
    private void ShowLockedNote(int index)
    {
        if (lockedNote == null || Toolbox is not { } data) return;
        var found = 0;
        for (var t = 0; t < data.getToolCount(index); t++)
            if (data.isToolUnlocked(index, t)) found++;
        // Capped at the goal, because a game may have more tools than it takes to open it and the
        // note should not count past that number.
        found = Math.Min(found, ToolboxData.TOOL_TO_UNLOCK_GAME);
        if (lockedNoteText != null)
            lockedNoteText.Content = $"{data.getGameName(index)} opens with {ToolboxData.TOOL_TO_UNLOCK_GAME} of its tools.\n" +
                $"Found: {found} of {ToolboxData.TOOL_TO_UNLOCK_GAME}. Tap the chest to find more!";
        // Without this, an earlier timer would hide the newer note too soon: after taps at 0 and 2
        // seconds it would vanish at 3 instead of 5. On the first tap there is no timer yet and
        // null is passed.
        StopSequence(_noteShowing);
        _noteShowing = StartSequence(NoteFor(LockedNoteSeconds));
    }

    private IEnumerator NoteFor(float seconds)
    {
        lockedNote!.SetActive(true);
        yield return Wait.Seconds(seconds);
        lockedNote.SetActive(false);
    }

    public IEnumerator SelectGameSequence()
    {
        // The index is read only after the wait, so another selection in those 1.2 seconds would
        // change which game loads; the blocker goes up first for that reason.
        clickBlocker?.SetActive(true);
        yield return Wait.Seconds(1.2f);
        Loader?.LoadGameIndexWithLoading(GlobalVariables.selectedGameIndex);
    }

    public void onChestBoxClicked()
    {
        if (Toolbox != null) Toolbox.nextScene = SubGameManager.HubScene;
        // The name must match ToolDrawScene.Name, under which the scene is known.
        Loader?.LoadSceneWithLoading("ToolDraw");
    }

    /// <summary>
    /// Sound at 0.8 seconds, animation at 1.2, lock picture off at 2.2. The flag is cleared only
    /// when the animation plays, so a hub left before that and created again starts the sequence
    /// over.
    /// </summary>
    public IEnumerator UnlockNewCharacter()
    {
        var index = Toolbox?.lastUnlockedGameIndex ?? 0;
        var tile = Tile(index);
        yield return Wait.Seconds(0.8f);
        SoundManager.PlaySound("CharacterUnlockedSound");
        yield return Wait.Seconds(0.4f);
        tile?.GetComponent<Animator>()?.Play("CharacterUnlocked", 0, 0f);
        MusicManager.Instance?.PlayUnlockGame();
        if (Toolbox != null) Toolbox.playGameUnlockAnimation = false;
        yield return Wait.Seconds(1f);
        if (tile?.Find("LockImage")?.GetComponent<Image>() is { } lockImage) lockImage.Enabled = false;
    }

    /// <summary>
    /// Gives null for an index outside the list, and the callers then skip the tile's part.
    /// </summary>
    private SceneObject? Tile(int index) => index >= 0 && index < listOfLevels.Count ? listOfLevels[index] : null;
}
