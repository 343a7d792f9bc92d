using Corvello;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>A seeded headless engine with the real draw scene and a stub hub, on a clock the test moves.</summary>
internal sealed class DrawWorld
{
    public const string Chest = "Canvas/Chest";

    public DrawWorld(string? dataFolder = null, DateTime? now = null, int seed = 7, int fastUnlockChance = 100)
    {
        Host = new HeadlessHost(dataFolder);
        Clock = new ManualClock(now ?? new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local));
        Engine = GameStart.Engine(Host, seed, clock: Clock);
        Engine.Log.ThrowOnError = true;
        StatManager.Client = new FixedConfigClient(new()
        {
            [StatManagerConstants.RCKEY_NS_GAME_FAST_UNLOCK_GAME_CHANCE] = fastUnlockChance.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        Engine.Scenes.Register("Common_Splash", (scene, engine) => ShellObjects.AddKeptObjects(scene, engine));
        // The hub stands in with what the daily reward needs of it: a canvas carrying the panel.
        Engine.Scenes.Register(ToolboxData.HubScene, (scene, engine) => Common.DailyRewardsPanel.Build(SceneKit.Canvas(scene), engine));
        Engine.Scenes.Register("SomeLevel", (scene, _) => scene.AddRoot("Level"));
        Play = new PlayDriver(Engine, Host);
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public ToolboxData Toolbox => ToolboxData.Instance!;
    public RewardManager Draw => RewardManager.Instance!;
    public Common.DailyRewards Daily => Engine.FindComponent<Common.DailyRewards>()!;
    public bool DailyOpen => Engine.Find("Canvas/DailyRewards")?.GetComponent<Animator>()?.GetBool("IsOpen") == true;

    /// <summary>Starts like the app on the clock's day: the kept objects, then the hub.</summary>
    public DrawWorld Started() => Load("Common_Splash").Load(ToolboxData.HubScene);

    public DrawWorld Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Play.Advance(0.1f);
        return this;
    }

    /// <summary>Waits for the chest's intro, taps it and waits for the collect menu.</summary>
    public (int Game, int Tool) TapChest()
    {
        Play.RunUntil(() => Draw.readyToDraw, 3f, "the chest's intro to end");
        Play.Tap(Chest);
        Play.RunUntil(() => Engine.Find("Canvas/CollectMenu") != null, 4f, "the collect menu");
        return (Draw.rewardedGameIndex, Draw.rewardedToolIndex);
    }

    public void Collect()
    {
        Play.Tap("Canvas/CollectMenu/CollectButton");
        Play.Advance(1.5f);
    }
}
