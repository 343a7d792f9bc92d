using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class PromoPanelTests
{
    private const string Own = "com.tendwell.games"; // the headless host's application identifier

    private static object Entry(string videoUrl, string weight = "10", string identifier = "com.tendwell.nimbelfarm",
        string clickUrl = "market://details?id=com.tendwell.nimbelfarm") =>
        new { gameName = "Nimbel Farm", videoUrl, clickUrl, identifier, weight };

    [Fact]
    public void AChildSeesThePreviewAfterTheVideoFailsAndTapsThroughToTheStorePage()
    {
        using var server = new PromoVideoServer();
        var promo = new PromoWorld(PromoWorld.List(
            Entry(server.Url("/own.mp4"), weight: "1000", identifier: Own),
            Entry(server.Url("/ok.mp4"))));
        promo.RunUntilSettled();

        Assert.True(promo.Panel.ActiveInHierarchy);
        Assert.Equal("com.tendwell.nimbelfarm", promo.Promo.tolvaneCrossPromotion!.identifier);
        var cached = Path.Combine(promo.World.DataFolder, "ok.mp4");
        Assert.Equal(PromoVideoServer.Video, File.ReadAllBytes(cached));
        // No decoder: "file://" failed, the bare path failed, and the preview picture stays.
        Assert.Equal(2, promo.Player.PrepareCount);
        Assert.Equal(cached, promo.Player.Url);
        Assert.NotNull(promo.Promo.preview_image);
        Assert.Same(promo.Promo.preview_image, promo.Picture.Texture);
        Assert.False(promo.Player.IsPlaying);

        promo.Play.Tap(PromoWorld.VideoPath);
        ParentCheckSteps.Pass(promo.World.Engine, promo.World.Host);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.tendwell.nimbelfarm"], promo.World.Host.OpenedUrls);
        Assert.Equal(1, server.Requests["/ok.mp4"]);
        Assert.False(server.Requests.ContainsKey("/own.mp4"));

        // A later start finds the cached file and asks for nothing.
        var again = new PromoWorld(PromoWorld.List(Entry(server.Url("/ok.mp4"))), promo.World.DataFolder);
        again.RunUntilSettled();
        Assert.True(again.Panel.ActiveInHierarchy);
        Assert.Equal(1, server.Requests["/ok.mp4"]);
    }

    [Fact]
    public void AnEmptyCachedFileIsFetchedAgain()
    {
        using var server = new PromoVideoServer();
        var folder = Directory.CreateTempSubdirectory("tendwell-test-").FullName;
        File.WriteAllBytes(Path.Combine(folder, "ok.mp4"), []);
        var promo = new PromoWorld(PromoWorld.List(Entry(server.Url("/ok.mp4"))), folder);
        promo.RunUntilSettled();
        Assert.True(promo.Panel.ActiveInHierarchy);
        Assert.Equal(PromoVideoServer.Video, File.ReadAllBytes(Path.Combine(folder, "ok.mp4")));
    }

    public static TheoryData<string, string, string> BadInput => new()
    {
        // case, how the remote setting is written (null = from the server's entries), the warning's gist
        { "not JSON", "\"[{ nope\"", "not usable" },
        { "Items not a list", "\"{\\\"Items\\\": 5}\"", "not usable" },
        { "a number instead of a list", "12", "not usable" },
        { "switched off", "\"{}\"", "switched off" },
        { "only the running app", "own", "positive weight" },
        { "negative, zero and missing weights", "weights", "positive weight" },
        { "a web address without http", "ftp", "not an http" },
        { "an upper-case MP4", "/OK.MP4", "mp4 file name" },
        { "a query after the file name", "/ok.mp4?v=2", "mp4 file name" },
        { "a name with ..", "/..mp4", "not a plain name" },
        { "a name with a backslash", "/a\\..\\..\\evil.mp4", "not a plain name" },
        { "a name with an escaped slash", "/..%2F..%2Fevil.mp4", "not a plain name" },
        { "an empty download", "/empty.mp4", "empty" },
        { "a download over the size limit", "/big.mp4", "larger than the limit" },
        { "a download that stalls", "/stall.mp4", "timed out" },
        { "a missing video", "/missing.mp4", "404" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void BadInputSwitchesThePanelOffWithOneWarningAndWritesNothing(string name, string setting, string gist)
    {
        using var server = new PromoVideoServer();
        var list = setting switch
        {
            "own" => PromoWorld.List(Entry(server.Url("/ok.mp4"), identifier: Own)),
            "weights" => PromoWorld.List(Entry(server.Url("/ok.mp4"), weight: "-5"), Entry(server.Url("/ok.mp4"), weight: "0"),
                new { videoUrl = server.Url("/ok.mp4"), identifier = "x" }, Entry(server.Url("/ok.mp4"), weight: "abc")),
            "ftp" => PromoWorld.List(Entry($"ftp://127.0.0.1:{server.Port}/ok.mp4")),
            _ when setting.StartsWith('/') => PromoWorld.List(Entry(server.Url(setting))),
            _ => setting,
        };
        var limit = VideoDownloader.MaxBytes;
        var timeout = VideoDownloader.Timeout;
        VideoDownloader.MaxBytes = 16 * 1024;
        VideoDownloader.Timeout = TimeSpan.FromSeconds(0.5);
        try
        {
            var promo = new PromoWorld(list);
            promo.RunUntilSettled();

            Assert.False(promo.Panel.ActiveSelf);
            var warning = Assert.Single(promo.World.Warnings(), w => w.Message.StartsWith("cross promotion", StringComparison.Ordinal));
            Assert.Contains(gist, warning.Message);
            Assert.Empty(promo.World.Host.OpenedUrls);
            var written = Directory.GetFiles(promo.World.DataFolder).Select(Path.GetFileName).ToList();
            Assert.DoesNotContain(written, f => f!.Contains("mp4") || f.EndsWith(".part"));
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(promo.World.DataFolder)!, "evil.mp4")), name);
        }
        finally
        {
            VideoDownloader.MaxBytes = limit;
            VideoDownloader.Timeout = timeout;
        }
    }
}
