/*
 * Plays a tray tool that stays locked until a video has been watched. While locked, the tool
 * carries a VideoItem, cannot be dragged or used, and is already counted as done so that its phase
 * can end without it. Watching the video removes the lock and stores the unlocking in the
 * preferences, from where a later start reads it. The tests cover watching, closing early, having
 * no video ready, and a phase that holds nothing but the locked tool.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class VideoLockPlayTests
{
    /// <summary>
    /// With phase sizes 2, 1, 1 the first two names, Item01 and the locked ItemPaste, make up the
    /// first phase.
    /// </summary>
    private static readonly string[] Tools = ["Item01", "ItemPaste", "Item02", "Item06"];

    /// <summary>
    /// The preference key is built from the tool's index in the level's tool list, so a changed
    /// index would look up a different key.
    /// </summary>
    private static string SavedKey => "Tool" + DentistLevelTools.IndexOf("ItemPaste");

    [Fact]
    public void The_video_unlocks_the_tool_which_then_counts_and_stays_unlocked_after_a_restart()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], Tools).Start();
        var play = world.Play;
        var paste = world.Tool("ItemPaste");
        Assert.NotNull(paste.GetComponent<VideoItem>());
        Assert.False(paste.GetComponent<ItemDragScript>()!.Enabled);
        Assert.False(paste.GetComponent<HoldItemOverItem>()!.Enabled);
        Assert.Equal(1, world.Level.phaseQuestsCompleted[0]); // the locked tool does not hold up its phase

        play.Tap(world.ToolPath("ItemPaste"));
        world.WatchVideo();
        Assert.Null(paste.GetComponent<VideoItem>());
        Assert.False(paste.Find("VideoLock")!.ActiveSelf);
        Assert.True(paste.GetComponent<ItemDragScript>()!.Enabled);
        Assert.Equal(VideoItem.UnlockedValue, world.Engine.Prefs.GetString(SavedKey, ""));

        DentistLevelWorld.UseTool(play, paste.GetComponent<HoldItemOverItem>()!);
        Assert.True(paste.GetComponent<HoldItemOverItem>()!.CheckIfAllItemsAreFinished());
        // The count started at 1 for a tool still unused, and that credit must be taken back on
        // unlocking: Item01 has not been used, yet using the paste brings the count to 2 of 2.
        Assert.Equal(2, world.Level.phaseQuestsCompleted[0]);
        play.RunUntil(() => world.Level.nextPhaseButton!.ActiveSelf, 1f, "the phase ends");

        // The same data folder carries the saved preferences over, and with no ads the tool can be
        // free here through them alone.
        var again = new PopupWorld(world.DataFolder).WithLevel([2, 1, 1], Tools).Start(ads: false);
        var kept = again.Tool("ItemPaste");
        Assert.Null(kept.GetComponent<VideoItem>());
        Assert.True(kept.GetComponent<ItemDragScript>()!.Enabled);
        // An unlocked tool gets no credit in advance, so the phase starts at 0 and not at 1.
        Assert.Equal(0, again.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void A_phase_holding_a_locked_tool_finishes_without_it_and_the_tool_stays_locked()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], Tools).Start(ads: false);
        var play = world.Play;
        var paste = world.Tool("ItemPaste");
        // Remembered before any press, to show further down that a drag leaves the locked tool in
        // place.
        var home = paste.Transform.Position;
        play.Tap(world.ToolPath("ItemPaste")); // no video ready: nothing is offered
        play.Advance(0.5f);
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.False(paste.GetComponent<VideoItem>()!.canClickOnVideoItem); // presses pause 1.4 s all the same
        // Together with the 0.5 s above this makes 1.5 s, just past the pause.
        play.Advance(1f);
        Assert.True(paste.GetComponent<VideoItem>()!.canClickOnVideoItem);

        // Item01 adds 1 to the credit of the locked tool, which reaches the 2 this phase needs.
        DentistLevelWorld.UseTool(play, world.Tool("Item01").GetComponent<HoldItemOverItem>()!);
        play.RunUntil(() => world.Level.nextPhaseButton!.ActiveSelf, 1f, "the phase ends without the locked tool");
        play.Drag(world.ToolPath("ItemPaste"), "CharacterHolder/Injuries", 0.2f);
        Assert.Equal(home, paste.Transform.Position); // still locked: it does not move
        Assert.False(paste.GetComponent<ItemDragScript>()!.Enabled);
        Assert.True(paste.Find("VideoLock")!.ActiveSelf);
    }

    [Fact]
    public void A_first_phase_of_only_a_locked_tool_is_finished_once_the_mouth_opens()
    {
        var world = new PopupWorld().WithLevel([1, 2, 1], "ItemPaste", "Item01", "Item02", "Item06").Start(ads: false);
        // No tool is used before this wait; the credit for the locked tool alone completes a phase
        // of size 1.
        world.Play.RunUntil(() => world.Level.nextPhaseButton!.ActiveSelf, 1f, "the next-phase button");
        Assert.NotNull(world.Tool("ItemPaste").GetComponent<VideoItem>());
    }

    [Fact]
    public void A_video_closed_early_leaves_the_tool_locked()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], Tools).Start();
        world.Play.Tap(world.ToolPath("ItemPaste"));
        world.SkipVideo();
        var paste = world.Tool("ItemPaste");
        Assert.NotNull(paste.GetComponent<VideoItem>());
        Assert.False(paste.GetComponent<ItemDragScript>()!.Enabled);
        // Nothing may be stored for a video that was cut short, or the next start would find the
        // tool unlocked.
        Assert.False(world.Engine.Prefs.HasKey(SavedKey));
    }
}
