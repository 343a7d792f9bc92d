using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The hearing test on the real ear level: the headphones dropped at the ear, a sound listened to, an instrument tapped.</summary>
public sealed class HearingTestPlayTests : IDisposable
{
    // Taken when the test starts: a lazily run static initializer could take the test's own seam instead.
    private readonly Func<AudioSource?> _boardMusic = HearingTest.MenuMusic;

    // The level scene alone switches no sound board on: the test gives the seam a music source of its own.
    public void Dispose() => HearingTest.MenuMusic = _boardMusic;

    private sealed class World
    {
        public readonly EarLevelWorld W;
        public readonly HoldItemOverItem Tool;
        public readonly SceneObject Panel;
        public readonly HearingTest Test;

        public World()
        {
            var items = $"{EarLevelTools.IndexOf(EarLevelTools.HearingTool)},0,1";
            W = new EarLevelWorld().WithLevelFile(EarLevelWorld.LevelFile("2,1", items, 2)).Start(0);
            Tool = W.Tool(EarLevelTools.HearingTool);
            Panel = Tool.itemPanel!;
            Test = Panel.GetComponent<HearingTest>()!;
            var music = W.Engine.Scenes.Active!.AddRoot("TestMenuMusic").AddComponent<AudioSource>(a => { a.Loop = true; a.PlayOnAwake = false; });
            music.Play();
            HearingTest.MenuMusic = () => music;
        }

        public Tendwell.Engine.Headless.PlayDriver Play => W.Play;
        public AudioSource Music => HearingTest.MenuMusic()!;
        public bool RetryShows => Panel.Find("AnimationHolder/Body/Buttons/RetryButton") is { ActiveInHierarchy: true };
        public bool DragsOn => W.Level.allItems.Where(t => t.ActiveInHierarchy).All(t => t.GetComponent<ItemDragScript>()!.Enabled);
    }

    [Fact]
    public void AWrongPickEndsTheTryAndTheRightOneAfterARetryFinishesTheToolOnce()
    {
        var w = new World();
        EarMiniPlay.Open(w.Play, w.Tool, w.Panel);
        Assert.Equal(-1, EarMiniPlay.Heard(w.Panel));
        EarMiniPlay.Pick(w.Play, 0); // before the sound: nothing happens
        Assert.False(w.RetryShows);
        EarMiniPlay.WaitForSound(w.Play, w.Panel);
        var heard = EarMiniPlay.Heard(w.Panel);
        Assert.Equal(w.Test.testingSoundIndex, heard);
        Assert.Equal(0f, w.Music.Volume);

        EarMiniPlay.Pick(w.Play, (heard + 1) % 4);
        w.Play.Advance(0.6f);
        Assert.Equal(-1, EarMiniPlay.Heard(w.Panel));
        Assert.Equal(1f, w.Music.Volume);
        Assert.True(w.RetryShows);
        Assert.False(w.Tool.itemsDone[0]);
        EarMiniPlay.Pick(w.Play, heard); // the try is over: no pick counts
        Assert.False(w.Tool.itemsDone[0]);

        w.Play.Tap(EarMiniPlay.HearingBody + "/Buttons/RetryButton");
        Assert.False(w.RetryShows);
        w.Play.Advance(2.3f);
        Assert.Equal(-1, EarMiniPlay.Heard(w.Panel));
        EarMiniPlay.WaitForSound(w.Play, w.Panel);
        EarMiniPlay.Pick(w.Play, EarMiniPlay.Heard(w.Panel));
        w.Play.Advance(0.9f);
        Assert.True(w.Tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, w.W.Level.phaseQuestsCompleted[0]);
        Assert.Equal(1f, w.Music.Volume);

        // Won again (the retry is offered only after a wrong pick; the scene may still start one): nothing more is counted.
        Assert.False(w.RetryShows);
        w.Test.RestartGame();
        EarMiniPlay.WaitForSound(w.Play, w.Panel);
        EarMiniPlay.Pick(w.Play, EarMiniPlay.Heard(w.Panel));
        w.Play.Advance(0.5f);
        Assert.Equal(1, w.W.Level.phaseQuestsCompleted[0]);

        EarMiniPlay.Close(w.Play, w.Panel);
        Assert.True(w.DragsOn);
        w.W.UseTool(w.W.Tool("Item1"));
        w.Play.RunUntil(() => w.W.Level.currentPhase == 1, 3f, "the hold tool moves on to phase 2");
    }

    [Fact]
    public void ClosingWhileASoundPlaysStopsItGivesTheMusicAndTheTrayBackAndReopeningStartsAgain()
    {
        var w = new World();
        EarMiniPlay.Open(w.Play, w.Tool, w.Panel);
        EarMiniPlay.WaitForSound(w.Play, w.Panel);
        EarMiniPlay.Close(w.Play, w.Panel);
        Assert.Equal(-1, EarMiniPlay.Heard(w.Panel));
        Assert.Equal(1f, w.Music.Volume);
        Assert.False(w.Test.gameStarted);
        Assert.True(w.DragsOn);
        Assert.False(w.Tool.itemsDone[0]);

        EarMiniPlay.Open(w.Play, w.Tool, w.Panel);
        EarMiniPlay.WaitForSound(w.Play, w.Panel);
        EarMiniPlay.Pick(w.Play, EarMiniPlay.Heard(w.Panel));
        w.Play.Advance(0.5f);
        Assert.Equal(1, w.W.Level.phaseQuestsCompleted[0]);
    }
}
