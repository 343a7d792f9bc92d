using Corvello;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>
/// The whole shell as a child plays it, from the app's first scene with the real services, ad network and
/// saved data: the hub, a locked tile, draws from the chest until a game opens, the daily reward on the next day,
/// the rate prompt, and what survives a restart.
/// </summary>
public class ShellPlayThroughTests
{
    private const string Hub = "MultiGame_10games";

    private sealed class App
    {
        public readonly HeadlessHost Host;
        public readonly GameEngine Engine;
        public readonly PlayDriver Play;
        public readonly ManualClock Clock;

        public App(string dataFolder, ManualClock clock)
        {
            Clock = clock;
            Host = new HeadlessHost(dataFolder);
            Engine = GameStart.Engine(Host, 11, clock: clock);
            GameStart.InStep(Engine);
            Engine.Scenes.LoadImmediately(GameContent.FirstScene);
            Play = new PlayDriver(Engine, Host);
        }

        public void RunUntil(Func<bool> done, float within, string what) => Play.RunUntil(done, within, what);

        public bool On(string path) => Engine.Find(path) != null;
        public bool DailyOpen => Engine.Find("Canvas/DailyRewards")?.GetComponent<Animator>()?.GetBool("IsOpen") == true;

        /// <summary>Arrives at the hub and lets its start-up settle.</summary>
        public void AtHub()
        {
            RunUntil(() => Engine.Scenes.ActiveName == Hub, 30f, "the hub");
            // Long enough to watch a just-opened game's unlock.
            Play.Advance(1.5f);
            while (On("Tutorial")) Play.Tap("Tutorial");
        }

        public void CloseDaily()
        {
            if (!DailyOpen) return;
            Play.Tap("Canvas/DailyRewards/CloseButton");
            Play.Advance(0.5f);
        }

        public void CloseRate()
        {
            if (!On("Canvas/RatePopUp")) return;
            Play.Tap("Canvas/RatePopUp/Card/CloseButton");
            Play.Advance(0.5f);
        }

        /// <summary>In "ToolDraw": waits for the chest, taps it, collects; true when a game opened.</summary>
        public bool DrawOne()
        {
            Play.RunUntilScene("ToolDraw", 4f);
            Play.RunUntil(() => RewardManager.Instance!.readyToDraw, 4f, "the chest's intro");
            Play.Tap("Canvas/Chest");
            Play.RunUntil(() => On("Canvas/CollectMenu"), 5f, "the collect menu");
            Play.Tap("Canvas/CollectMenu/CollectButton");
            Play.Advance(1.5f);
            var opened = On("Canvas/NewGamePopup");
            if (opened)
            {
                Assert.StartsWith("Congratulations!", Engine.Find("Canvas/NewGamePopup/Text")!.GetComponent<Text>()!.Content);
                Play.Tap("Canvas/NewGamePopup/OkButton");
            }
            Play.Tap("Canvas/NextButton");
            return opened;
        }
    }

    [Fact]
    public void FromTheFirstSceneThroughDrawsDailyRewardAndARestart()
    {
        var data = Directory.CreateTempSubdirectory("tendwell-shell-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{\"ns_rate_app_started_number\": \"3\"}");
        var clock = new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local));
        var app = new App(data, clock);

        app.AtHub();
        app.CloseDaily();
        Assert.True(ToolboxData.Instance!.isGameUnlocked(0), "game 0 is open at every start");
        Assert.False(ToolboxData.Instance.isGameUnlocked(1));

        // A locked tile: it wobbles and says no, and nothing loads.
        app.Play.Tap("Game_1");
        app.Play.Advance(4f);
        Assert.Equal(Hub, app.Engine.Scenes.ActiveName);

        // The chest, again and again, until a game opens with its pop-up; the hub then plays the unlock.
        var opened = false;
        var ratePrompted = false;
        for (var draw = 0; draw < 12 && !opened; draw++)
        {
            app.Play.Tap("ChestButton");
            opened = app.DrawOne();
            app.AtHub();
            ratePrompted |= app.On("Canvas/RatePopUp");
            app.CloseRate();
            app.CloseDaily();
        }
        Assert.True(opened, "a game opened within twelve draws");
        var game = ToolboxData.Instance!.lastUnlockedGameIndex;
        Assert.True(ToolboxData.Instance.isGameUnlocked(game));
        Assert.False(ToolboxData.Instance.playGameUnlockAnimation, "the hub played the unlock animation");
        app.Play.Advance(1f);
        Assert.False(app.Engine.Find($"Game_{game}")!.Find("LockImage")!.GetComponent<Image>()!.Enabled);
        Assert.True(ratePrompted, "the rate prompt came on the third showing");

        // Sound off, then the next day: the daily reward opens on the hub and hands its tool out through the draw.
        app.Engine.FindComponent<MusicManager>()!.ToggleSound();
        var unlockedBefore = CountUnlocked();
        clock.Advance(TimeSpan.FromDays(1));
        app.Engine.Scenes.Load("Common_Splash");
        app.AtHub();
        app.CloseRate();
        Assert.True(app.DailyOpen, "the daily reward opens on a new day");
        var offered = Enumerable.Range(1, 6).First(d => app.Engine.Find($"Canvas/DailyRewards/Day{d}/Image/Mask") == null);
        app.Play.Tap($"Canvas/DailyRewards/Day{offered}");
        app.DrawOne();
        app.AtHub();
        Assert.Equal(unlockedBefore + 1, CountUnlocked());

        // A restart keeps every unlocked tool and the sound switch.
        var unlocked = CountUnlocked();
        var restarted = new App(data, clock);
        restarted.AtHub();
        Assert.Equal(unlocked, CountUnlocked());
        Assert.Equal(0, restarted.Engine.Prefs.GetInt("SoundOn", 1));
        Assert.True(ToolboxData.Instance!.isGameUnlocked(game));
    }

    [Fact]
    public void ADamagedPreferenceFileStillLeadsToTheHub()
    {
        var data = Directory.CreateTempSubdirectory("tendwell-shell-").FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"int\": { \"SoundOn\": ");
        var app = new App(data, new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)));
        app.AtHub();
        Assert.True(ToolboxData.Instance!.isGameUnlocked(0));
        Assert.Contains(Directory.GetFiles(data), f => Path.GetFileName(f).StartsWith("preferences.json.damaged-"));
    }

    private static int CountUnlocked()
    {
        var box = ToolboxData.Instance!;
        return Enumerable.Range(0, 10).Sum(g => Enumerable.Range(0, 8).Count(t => box.isToolUnlocked(g, t)));
    }
}
