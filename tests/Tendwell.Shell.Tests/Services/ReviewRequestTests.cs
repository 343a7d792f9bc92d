using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class ReviewRequestTests : IDisposable
{
    private sealed class FakeFlow(ReviewErrorCode requestError) : IReviewFlowClient
    {
        public static readonly List<string> Calls = new();

        public void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done)
        {
            Calls.Add("request");
            done(requestError == ReviewErrorCode.NoError ? new ReviewInfo("t") : null, requestError);
        }

        public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> done) { Calls.Add("launch " + info.Token); done(ReviewErrorCode.NoError); }
    }

    private readonly Func<IReviewFlowClient> _original = InAppReviewManager.CreateClient;

    public ReviewRequestTests() => FakeFlow.Calls.Clear();

    public void Dispose() => InAppReviewManager.CreateClient = _original;

    private static ServicesWorld WorldWithThreshold(string? setting)
    {
        var world = new ServicesWorld(setting == null ? null : $"{{ \"{StatManagerConstants.RCKEY_NS_RATE_APP_STARTED_NUM}\": {setting} }}");
        world.StartUp();
        return world;
    }

    [Theory]
    [InlineData(null, 7, "0000011")]    // installed default 5: the sixth call and every later one ask
    [InlineData("0", 2, "11")]
    [InlineData("2", 4, "0011")]
    [InlineData("\"many\"", 7, "0000011")] // not a whole number: the installed default stands in
    public void TheStoreIsAskedOncePastTheThreshold(string? setting, int calls, string asks)
    {
        var world = WorldWithThreshold(setting);
        InAppReviewManager.CreateClient = () => new FakeFlow(ReviewErrorCode.NoError);
        var seen = "";
        for (var i = 0; i < calls; i++)
        {
            var before = FakeFlow.Calls.Count;
            InAppReviewManager.Instance.RequestReview();
            seen += FakeFlow.Calls.Count > before ? "1" : "0";
        }
        Assert.Equal(asks, seen);
        Assert.Equal(calls, world.Prefs.GetInt(InAppReviewManager.CounterKey));
        Assert.All(FakeFlow.Calls.Chunk(2), pair => Assert.Equal(["request", "launch t"], pair));
        Assert.Equal(setting == "\"many\"" ? calls : 0, world.Warnings().Count(w => w.Message.StartsWith("review:", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheCounterIsSavedAtOnce()
    {
        var world = WorldWithThreshold("100");
        InAppReviewManager.Instance.RequestReview();
        var reopened = new PreferenceStore(Path.Combine(world.DataFolder, world.Engine.Services.PreferenceFileName), new EngineLog());
        Assert.Equal(1, reopened.GetInt(InAppReviewManager.CounterKey));
    }

    [Fact]
    public void AFailedRequestIsOnlyLogged()
    {
        var world = WorldWithThreshold("0");
        InAppReviewManager.CreateClient = () => new FakeFlow(ReviewErrorCode.PlayStoreNotFound);
        InAppReviewManager.Instance.RequestReview();
        Assert.Equal(["request"], FakeFlow.Calls);
        Assert.Contains(world.Engine.Log.Entries, e => e.Message == "RequestReview fail with PlayStoreNotFound");
    }

    [Fact]
    public void TheDesktopFlowLogsTheRequestThenTheLaunch()
    {
        var world = WorldWithThreshold("0");
        InAppReviewManager.Instance.RequestReviewNow();
        var lines = world.Engine.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("review flow", StringComparison.Ordinal));
        Assert.Equal(["review flow: requested", "review flow: launched"], lines);
    }

    [Fact]
    public void TheSettingsButtonTogglesTheGroupAndTheInfoButtonOpensThePrivacyPage()
    {
        var host = new HeadlessHost { Version = "2.3.4" };
        var engine = host.CreateEngine(clock: new ManualClock(ServicesWorld.Start));
        GameContent.Register(engine);
        engine.Scenes.Register("SettingsTest", (scene, _) =>
        {
            var canvas = new SceneObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<GraphicRaycaster>();
            scene.Add(canvas);
            var widget = canvas.AddChild("Settings");
            var group = canvas.AddChild("Group");
            var info = group.AddChild("Info");
            Size(info, new Vector2(0, -200));
            var closed = canvas.AddChild("Closed");
            var android = canvas.AddChild("Android");
            var ios = canvas.AddChild("Ios");
            var setting = widget.AddComponent<SettingButton>(s =>
            {
                s.SettingGroup = group; s.SettingButtonBackground = closed; s.AndroidBackground = android; s.IosBackground = ios;
            });
            Size(widget, new Vector2(0, 200));
            widget.AddComponent<Image>();
            widget.AddComponent<Button>(b => b.OnClick.Bind(setting, nameof(SettingButton.OnSettingButton)));
            info.AddComponent<Image>();
            info.AddComponent<Button>(b => b.OnClick.Bind(setting, nameof(SettingButton.OnInfoButton)));
            canvas.AddChild("Version").AddComponent<Text>();
            canvas.Find("Version")!.AddComponent<VersionText>();
        });
        engine.Scenes.LoadImmediately("SettingsTest");
        var play = new PlayDriver(engine, host);
        play.Frame();

        var widget = engine.FindComponent<SettingButton>()!;
        Assert.True(widget.isAndroid);
        Assert.Equal((false, true, true, false), State(engine));
        play.Tap("Canvas/Settings");
        Assert.Equal((true, false, true, false), State(engine));
        play.Tap("Canvas/Group/Info");
        ParentCheckSteps.Pass(engine, host);
        Assert.Equal(["https://www.tendwell.example/privacy.html"], host.OpenedUrls);
        play.Tap("Canvas/Settings");
        Assert.Equal((false, true, true, false), State(engine));
        Assert.Equal("Ver 2.3.4", engine.FindComponent<VersionText>()!.versionText!.Content);
    }

    private static (bool group, bool closed, bool android, bool ios) State(GameEngine engine) =>
        (Active(engine, "Canvas/Group"), Active(engine, "Canvas/Closed"), Active(engine, "Canvas/Android"), Active(engine, "Canvas/Ios"));

    private static bool Active(GameEngine engine, string path) => engine.FindIncludingInactive(path)!.ActiveSelf;

    private static void Size(SceneObject o, Vector2 position)
    {
        var rt = o.RectTransform!;
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(150, 150);
    }
}
