/*
 * Plays the tools that open a pop-up of choices: colours, some locked behind a rewarded video, and
 * braces. A tap on the colour tool opens its pop-up, a tap on a locked slot offers the video, and
 * a video watched to the end unlocks the slot without applying it. The unlock lives both in a
 * static array and in the saved preferences, so the restart test clears the first and keeps the
 * data folder of the second. The braces tool is dragged instead, opens its pop-up once per row,
 * and counts for the phase when the last row is done.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class PopupItemPlayTests
{
    private const string Colors = "Canvas/ColorsPopup/Choices/";
    /// <summary>
    /// Four tools for the counts 2, 1 and 1, so the colour tool and Item01 share the first phase.
    /// </summary>
    private static readonly string[] ColourLevel = ["ItemColor", "Item01", "Item02", "Item06"];

    /// <summary>
    /// The lookup includes inactive objects, so a choice can be read whether or not its pop-up is
    /// showing.
    /// </summary>
    private static PopupItem Choice(PopupWorld world, string slot) =>
        world.Engine.FindIncludingInactive(Colors + slot + "/Color")!.GetComponent<PopupItem>()!;

    /// <summary>
    /// The lock picture object stays in the scene, and its Image being enabled or not tells whether
    /// the badge is seen.
    /// </summary>
    private static bool BadgeShown(PopupWorld world, string slot) =>
        world.Engine.FindIncludingInactive(Colors + slot + "/Color/" + PopupItem.LockPictureName)!.GetComponent<Image>()!.Enabled;

    private static void OpenColours(PopupWorld world)
    {
        world.Play.Tap(world.ToolPath("ItemColor"));
        world.Play.WaitFor("Canvas/ColorsPopup", 1f);
    }

    [Fact]
    public void A_locked_choice_unlocked_by_the_video_applies_on_the_next_press_and_stays_unlocked_after_a_restart()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], ColourLevel).Start();
        var play = world.Play;
        OpenColours(world);
        Assert.True(Choice(world, "Slot5").locked);
        Assert.True(BadgeShown(world, "Slot5"));
        Assert.False(BadgeShown(world, "Slot1"));
        play.Tap(Colors + "Slot5/Color");
        // Watching to the end is what unlocks; skipping the same video leaves the slot locked, as
        // the next test shows.
        world.WatchVideo();
        Assert.False(Choice(world, "Slot5").locked);
        Assert.False(BadgeShown(world, "Slot5"));
        Assert.NotNull(world.Engine.Find("Canvas/ColorsPopup")); // the unlock does not apply the choice
        Assert.Equal(Color.White, world.Tool("ItemColor").GetComponent<StickerTool>()!.toothColor);
        // The saved string is a comma-separated list with one entry per unlockable. Slot5 owns
        // index 10, the eleventh entry, which must hold the marker for that same index.
        Assert.Equal(PopupItem.LockMarker(10), world.Engine.Prefs.GetString(GlobalVariables.UnlockablesKey, "").Split(',')[10]);

        play.Tap(Colors + "Slot5/Color");
        play.Advance(0.6f);
        Assert.Null(world.Engine.Find("Canvas/ColorsPopup"));
        Assert.Equal(Color.FromHex("#ba68c8"), world.Tool("ItemColor").GetComponent<StickerTool>()!.toothColor);

        // The static array would otherwise carry the unlock over in memory, and the test would
        // pass without anything having been saved.
        GlobalVariables.unlockables = Enumerable.Repeat("0", GlobalVariables.UnlockableCount).ToArray(); // a new process
        // The second world reuses the first one's data folder, and with ads off no video can be
        // the reason that the slot is open.
        var again = new PopupWorld(world.DataFolder).WithLevel([2, 1, 1], ColourLevel).Start(ads: false);
        OpenColours(again);
        Assert.False(Choice(again, "Slot5").locked);
        Assert.False(BadgeShown(again, "Slot5"));
        Assert.True(Choice(again, "Slot6").locked); // another index's marker is not this one's
        Assert.True(BadgeShown(again, "Slot6"));
    }

    [Fact]
    public void A_video_closed_early_leaves_the_choice_locked_and_the_next_press_offers_it_again()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], ColourLevel).Start();
        OpenColours(world);
        world.Play.Tap(Colors + "Slot6/Color");
        world.SkipVideo();
        Assert.True(Choice(world, "Slot6").locked);
        Assert.NotNull(world.Engine.Find("Canvas/ColorsPopup"));
        // The skipped video is used up, so the next press can offer one only after another has
        // loaded.
        world.Until(() => TolvaneSDK.AdsManager.Instance.IsRewardedAdReady(), "the next video loaded");
        world.Play.Tap(Colors + "Slot6/Color");
        world.Play.WaitFor("LocalAds/Card", 2f);
    }

    [Fact]
    public void A_locked_choice_with_no_video_ready_offers_and_shows_nothing()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], ColourLevel).Start(ads: false);
        OpenColours(world);
        world.Play.Tap(Colors + "Slot6/Color");
        // A whole second passes so that a card appearing late would be noticed as well.
        world.Play.Advance(1f);
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.True(Choice(world, "Slot6").locked);
        Assert.NotNull(world.Engine.Find("Canvas/ColorsPopup"));
        Assert.Equal(Color.White, world.Tool("ItemColor").GetComponent<StickerTool>()!.toothColor);
    }

    [Fact]
    public void The_braces_choice_puts_its_pictures_on_the_row_and_counts_the_tool_once()
    {
        var world = new PopupWorld().WithLevel([1, 1, 1], "ItemBraces", "Item01", "Item02").Start(ads: false);
        var play = world.Play;
        var braces = world.Tool("ItemBraces").GetComponent<HoldItemOverItem>()!;
        var blue = world.Engine.Resources.LoadSprite("art/Dentist/Popups/braces_blue.svg");
        // Each pass works on the first row not yet done, and the loop condition means that IndexOf
        // has a row to find.
        while (!braces.CheckIfAllItemsAreFinished())
        {
            var row = braces.targetItems[braces.itemsDone.IndexOf(false)];
            play.Drag(world.ToolPath("ItemBraces"), DentistLevelWorld.SpotPath(row), 0.1f);
            play.WaitFor("Canvas/BracesPopup", 1f);
            // Checked before the choice is made on every pass, the last one included, so earlier
            // rows alone must not have counted the tool.
            Assert.Equal(0, world.Level.phaseQuestsCompleted[0]);
            // Two quick presses before the panel is gone: the second counts nothing more.
            play.Tap("Canvas/BracesPopup/Choices/Slot2/Braces");
            play.Tap("Canvas/BracesPopup/Choices/Slot2/Braces");
            play.Advance(0.6f);
            Assert.Same(blue, row.Find("TeethUpLeft1")!.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Same(blue, row.Find("TeethUpRight1")!.GetComponent<SpriteRenderer>()!.Sprite);
            // The right half shows the same sprite as the left, turned 180 degrees about Y so that
            // it is mirrored; the last argument allows one degree of tolerance.
            Assert.Equal(180f, row.Find("TeethUpRight1")!.Transform.LocalEulerAngles.Y, 1f);
        }
        Assert.Equal(1, world.Level.phaseQuestsCompleted[0]);
        play.RunUntil(() => world.Level.nextPhaseButton!.ActiveSelf, 1f, "the phase ends");
        Assert.True(world.Tool("ItemBraces").GetComponent<ItemDragScript>()!.Enabled);
    }
}
