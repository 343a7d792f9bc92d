using Tendwell.Game.Frame;

namespace Ear;

/// <summary>The ear game's splash: the bounded wait for the services, then the ear's title.</summary>
public class SplashScene : ServiceWaitSplash
{
    protected override string LogName => "Ear splash";
    protected override string NextScene => EarScenes.Main;
}
