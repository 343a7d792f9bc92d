/*
 * Plays three of the ear's special tools through whole levels: the X-ray whose pop-up asks for a
 * choice, the sticker sheet and the tool behind a lock. World writes a small level file, lets a
 * test change the engine and only then starts the level, and the tests drag, tap and advance time
 * through w.Play. Progress is judged by phaseQuestsCompleted, which a tool that must not block its
 * phase has already raised by the time the level has started. The last test reads the shipped
 * level file instead and checks that these tools are used there.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The ear's X-ray choices, sticker sheet and locked tool, played in the ear level.</summary>
public class SpecialPopupPlayTests
{
    private static int Index(string name) => EarLevelTools.IndexOf(name);

    /// <summary>
    /// The before hook runs ahead of Start, which is the moment to change saved preferences that
    /// set-up reads.
    /// </summary>
    private static EarLevelWorld World(string perPhase, string items, int phases, Action<GameEngine>? before = null)
    {
        var w = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile(perPhase, items, phases));
        before?.Invoke(w.Engine);
        return w.Start(0);
    }

    [Fact]
    public void The_xray_counts_only_once_a_bone_is_chosen_and_closing_its_popup_unpicked_gives_the_tray_back()
    {
        var w = World("1,1", $"{Index(EarLevelTools.PopupTool)},0", phases: 2);
        var xray = w.Tool(EarLevelTools.PopupTool);
        var popup = xray.itemPopup!;
        Assert.Equal(EarSpecialTools.XrayChoiceNames, EarSpecialPlay.Choices(popup).Select(c => c.Name));
        Assert.All(EarSpecialPlay.Choices(popup), c => Assert.IsType<PopupItem>(c));

        var spot = EarLevelWorld.SpotPath(xray.targetItems[0]);
        w.Play.Drag(EarLevelWorld.ToolPath(xray.SceneObject), spot, 0.1f);
        w.Play.RunUntil(() => popup.ActiveInHierarchy, 2f, "the pop-up opens");
        w.Play.Advance(0.4f);
        w.Play.Tap(popup.Find("AnimationHolder/Body/CloseButton")!.Path);
        w.Play.RunUntil(() => !popup.ActiveInHierarchy, 2f, "the pop-up closes");
        w.Play.Advance(1.5f);
        // The X-ray has one spot, and reaching it is not enough: without a choice it stays undone
        // and the phase count stays 0.
        Assert.Equal([false], xray.itemsDone);
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
        Assert.All(w.Level.allItems.Where(t => t.IsAlive), t => Assert.True(t.GetComponent<ItemDragScript>()!.Enabled, $"{t.Name} can be dragged"));

        // Using the same tool again shows that the cancelled visit left it in working order.
        Assert.True(EarSpecialPlay.UsePopupTool(w.Play, xray, popup));
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // A hold tool: its phase moves on by itself.
        w.Play.RunUntil(() => w.Level.currentPhase == 1, 2f, "phase 2 by itself");
        // Moving to the next phase must neither clear the first phase's count nor add to it.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void The_chosen_sticker_goes_on_the_ears_sticker_place_and_the_sheet_holds_no_phase_up()
    {
        var w = World("2", $"{Index(EarLevelTools.StickerTool)},0", phases: 1);
        var tool = w.Level.allItems[Index(EarLevelTools.StickerTool)];
        var sticker = tool.GetComponent<DecoratingTool>()!;
        Assert.IsType<StickerTool>(sticker);
        // Nothing has been played yet, so this 1 is the sheet's own credit towards the two tools
        // of the phase.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        var popup = tool.GetComponent<ItemDragScript>()!.selectorPopup!;
        // Sticker names count from 1 and the arrays from 0, so Sticker2 goes with Stickers[1]. The
        // second place is used so that places[0] can prove that only the chosen place is filled.
        var heart = popup.Find("AnimationHolder/Body/Sticker2")!;
        var place = sticker.places[1];
        EarSpecialPlay.UseSticker(w.Play, tool, heart, place);
        var heartSprite = w.Engine.Resources.LoadSprite(EarSpecialTools.Stickers[1]);
        Assert.Same(heartSprite, sticker.stickerImageHolder!.Sprite);
        Assert.Same(heartSprite, place.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Null(sticker.places[0].GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(tool.GetComponent<ItemDragScript>()!.Enabled, "closing the pop-up gave dragging back");

        // The plain tool brings the count from 1 to the required 2, which ends the level although
        // the sheet itself is never counted again.
        w.UseTool(w.Tool("Item1"));
        Assert.True(w.Level.LevelDone);
    }

    /// <summary>
    /// Each row drops one of the two conditions: a sticker without a picture, then a picture on
    /// something that is not a sticker.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_selector_changes_the_sticker_only_when_it_is_a_sticker_with_a_picture(bool isSticker, bool withSprite)
    {
        var w = World("2", $"{Index(EarLevelTools.StickerTool)},0", phases: 1);
        var tool = w.Level.allItems[Index(EarLevelTools.StickerTool)];
        var holder = tool.GetComponent<DecoratingTool>()!.stickerImageHolder!;
        var shown = holder.Sprite;
        var selector = tool.AddComponent<ColorStickerSelector>(s =>
        {
            s.isSticker = isSticker;
            s.stickerSprite = withSprite ? w.Engine.Resources.LoadSprite(EarSpecialTools.Stickers[2]) : null;
            s.tool = tool;
        });
        // Called directly, without a pointer press, so only the selector's own conditions decide
        // the result.
        selector.SetStickerOrColor();
        Assert.Same(shown, holder.Sprite);
    }

    /// <summary>
    /// The tool opens only if both conditions hold: five tools with a save unlock it, five without
    /// a save do not, and a save in a tray of two does not either.
    /// </summary>
    public static TheoryData<string, bool, bool> LockCases => new()
    {
        // tray layout, saved unlock, unlocked at set-up
        { "5", false, false },
        { "5", true, true },
        { "2", true, false },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void A_locked_tool_opens_only_in_a_five_tool_tray_once_saved_and_never_holds_its_phase_up(string tray, bool saved, bool unlocked)
    {
        var spray = Index(EarLevelTools.VideoTool);
        var items = tray == "5" ? $"{spray},0,2,3,4" : $"{spray},0";
        var key = GlobalVariables.TOOL_PREFEB + spray;
        var w = World(tray, items, phases: 1, e => { if (saved) e.Prefs.SetString(key, "Raspakovka"); else e.Prefs.DeleteKey(key); });
        var tool = w.Level.allItems[spray];
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        var drag = tool.GetComponent<ItemDragScript>()!;
        Assert.Equal(unlocked, drag.Enabled);
        Assert.Equal(unlocked, hold.Enabled);
        // A locked tool is credited at set-up, while an unlocked one starts at 0 and has to be
        // used like the others.
        Assert.Equal(unlocked ? 0 : 1, w.Level.phaseQuestsCompleted[0]);

        if (!unlocked)
        {
            var home = tool.Transform.LocalPosition;
            w.Play.Tap(EarLevelWorld.ToolPath(tool));
            var lockItem = tool.GetComponent<VideoLockedTool>()!;
            Assert.False(lockItem.canClickOnVideoItem);
            w.Play.Advance(1.5f);
            Assert.True(lockItem.canClickOnVideoItem);
            Assert.True(lockItem.IsLocked);
            Assert.Equal(home, tool.Transform.LocalPosition);
            // Pressing the locked tool neither grants an unlock nor erases the one already saved.
            Assert.Equal(saved ? "Raspakovka" : "", w.Engine.Prefs.GetString(key, ""));
        }
        else w.UseTool(hold);
        // The locked-or-not tool is first in the list, so Skip(1) leaves the plain ones. In the
        // tray of five that makes 1 credit or use plus 4 uses, 5 in all.
        foreach (var other in w.Level.thisCharacterItemsIndices.Skip(1)) w.UseTool(w.Level.allItems[other].GetComponent<HoldItemOverItem>()!);
        Assert.True(w.Level.LevelDone);
        // When locked, the level is done even though this tool's own spots were never finished.
        Assert.Equal(unlocked, hold.CheckIfAllItemsAreFinished());
    }

    [Fact]
    public void The_shipped_levels_five_to_seven_use_the_special_tools()
    {
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText("Resources/Ear_Levels.xml");
        // The reader is given the number of known tools along with the text, and a level it cannot
        // deliver fails the test here.
        int[] Items(int id) => EarLevelFileReader.Read(text, "Ear_Levels", id.ToString(), EarLevelTools.All.Length).Level!.Level.ItemsIndices.ToArray();
        Assert.Contains(Index(EarLevelTools.TapTool), Items(5));
        Assert.Contains(Index(EarLevelTools.VideoTool), Items(6));
        Assert.Contains(Index(EarLevelTools.PopupTool), Items(6));
        Assert.Contains(Index(EarLevelTools.StickerTool), Items(7));
        Assert.Contains(Index(EarLevelTools.PopupTool), Items(7));
    }
}
