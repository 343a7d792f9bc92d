using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class PopupPlayThroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_of_every_pop_up_tool_plays_to_success(bool ads)
    {
        // The colouring and sticker tools are extras of the last tray, whose need is three lower than its tool count.
        var world = new PopupWorld().WithLevel([2, 2, 5],
            "Item20", "ItemBraces", "Item01", "ItemPaste", "ItemColor", "ItemSticker", "Item02", "Item06", "Item03").Start(ads);
        var play = world.Play;
        var level = world.Level;
        for (var phase = 0; phase < level.numberOfPhases && !level.LevelDone; phase++)
        {
            var start = level.phaseQuests.Take(phase).Sum();
            foreach (var tool in level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[phase]).Select(i => level.allItems[i]).ToList())
            {
                if (level.LevelDone) break;
                if (!PopupPlay.TryUse(play, level, tool)) DentistLevelWorld.UseTool(play, tool.GetComponent<HoldItemOverItem>()!);
            }
            if (level.LevelDone) break;
            play.RunUntil(() => level.nextPhaseButton!.ActiveSelf, 2f, $"the next-phase button after phase {phase}");
            play.Tap("Canvas/NextPhaseButton");
            play.Advance(0.8f);
            GameTile.CloseAd(play); // a phase may end in an ad the child closes first
        }
        play.RunUntil(() => level.successPopup!.ActiveInHierarchy, 5f, "the success pop-up");
        Assert.Equal(ads, world.Tool("ItemPaste").GetComponent<VideoItem>() == null);
        Assert.True(level.toothOneSet && level.toothTwoSet);
    }
}
