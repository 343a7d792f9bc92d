using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class PromoLinkTests
{
    [Theory]
    [InlineData("https://store.tendwell.example/details?id=a", "https://store.tendwell.example/details?id=a")]
    [InlineData("http://tendwell.example/", "http://tendwell.example/")]
    [InlineData("market://details?id=com.tendwell.x", "https://play.google.com/store/apps/details?id=com.tendwell.x")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/relative/page.html", null)]
    [InlineData("tendwell.example", null)]
    [InlineData("", null)]
    [InlineData("https://", null)]
    public void OnlyAbsoluteWebLinksAreOpened(string url, string? opened) => Assert.Equal(opened, ExternalLink.ToOpenable(url));

    [Fact]
    public void ARefusedLinkIsLoggedAndNotHandedToThePlatform()
    {
        var world = new ServicesWorld();
        Assert.False(ExternalLink.Open(world.Engine, "file:///etc/passwd"));
        Assert.Empty(world.Host.OpenedUrls);
        var line = Assert.Single(world.Warnings()).Message;
        Assert.DoesNotContain("passwd", line);
    }
}
