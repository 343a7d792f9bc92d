using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The baby's road from the hub tile, checked at its end: the slot played shows the rotation's next game.</summary>
public class RoadRotationTests
{
    [Fact]
    public void The_slot_played_through_the_tool_draw_brings_the_queues_next_game_with_its_new_mark()
    {
        var script = RoadRun.Load("baby");
        var (engine, play) = RoadRun.Start(script);
        int[]? slots = null;
        var next = -1;
        script.Run(play, (_, _) =>
        {
            // The slots as the child first sees them on the selection.
            if (slots == null && engine.Scenes.ActiveName == BabyScenes.Select && GameData.activeMinigames != null)
            {
                slots = GameData.activeMinigames.ToArray();
                next = GameData.minigamesQueye.Peek();
            }
        });

        Assert.Equal(BabyScenes.Select, engine.Scenes.ActiveName);
        Assert.Equal(7, slots![0]); // the lullaby, played by the road
        Assert.Equal([next, slots[1], slots[2]], GameData.activeMinigames!);
        Assert.Equal(7, GameData.minigamesQueye.Last());
        var select = engine.FindComponent<SelectMinigameScene>()!;
        Assert.Equal(BabyArt.MinigameIcon(next), select.MinigameIcons[0]!.Sprite!.Path);
        Assert.True(engine.Find("Canvas/MainMenu/Babies/Baby0/Group/Content/NewMark")!.Transform.LocalScale.X > 0.9f);
    }
}
