/*
 * Checks that the loading cover lets taps through to the menu once the ear character selection is
 * open.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.Ear;

public class FrameMenuTests
{
    [Fact]
    public void Debug_curtain()
    {
        var world = new FrameWorld().At(EarCharacterSelectScene.Name);
        Assert.False(world.Engine.Find("Canvas/LoadingHolder")!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }
}
