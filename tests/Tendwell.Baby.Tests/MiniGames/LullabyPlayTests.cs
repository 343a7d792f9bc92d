using Baby;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The lullaby played as a child plays it: a record on the gramophone, the lamp, and 15 s of music in all.</summary>
public class LullabyPlayTests
{
    private const string Place = "Canvas/Gramophone/RecordPlace", Lamp = "Canvas/Lamp/LampHandle";
    private static string Record(int n) => $"Canvas/TopMenu/ScrollView/Content/M07_0{n}";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fifteen_seconds_of_music_and_the_lamp_put_the_baby_to_sleep_with_or_without_the_sound_board(bool board)
    {
        var w = new BabyMiniGameWorld(LullabyScene.Name, board: board);
        w.Play.Drag(Record(2), Place, holdSeconds: 0.3f);
        w.Settle(8f);
        // The fourth record lies past the strip's end: the right arrow, held, brings it in.
        w.Play.Drag("Canvas/TopMenu/ArrowRight", "Canvas/TopMenu/ArrowRight", holdSeconds: 1.5f);
        Assert.Equal(1f, w.Object("Canvas/TopMenu/ScrollView").GetComponent<Tendwell.Engine.ScrollRect>()!.HorizontalNormalizedPosition, 2);
        // Another record stops the first and keeps the time played; the first one's button takes its record back.
        w.Play.Drag(Record(4), Place, holdSeconds: 0.3f);
        w.Settle(0.4f);
        Assert.Single(w.Object(Place).Children);
        Assert.Equal(4, w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<Minigame8>()!.PlayingRecordNo);
        Assert.True(w.Object(Record(2)).GetComponent<TopMenuItem>()!.bSelectable);
        w.Play.Tap(Lamp);
        w.Settle(1.5f);
        Assert.False(GameData.bCompletedMinigame);
        w.Settle(4f);
        Assert.True(w.Showing("Canvas/SleepingParticles"));
        Assert.True(GameData.bCompletedMinigame);
        Assert.Equal(1f, w.Bar, 3);
        Assert.True(w.Showing("Canvas/" + BabyStage.NextPath));
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }

    [Fact]
    public void The_lamp_switched_back_waits_for_its_next_switch_on()
    {
        var w = new BabyMiniGameWorld(LullabyScene.Name);
        w.Play.Tap(Lamp);
        w.Settle(0.6f);
        w.Play.Tap(Lamp);
        w.Play.Drag(Record(1), Place, holdSeconds: 0.3f);
        w.Settle(17f);
        Assert.False(GameData.bCompletedMinigame);
        w.Play.Tap(Lamp);
        w.Settle(2f);
        Assert.True(GameData.bCompletedMinigame);
    }
}
