using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Hospital;

/// <summary>
/// The hospital game's own splash: the bounded wait for the services, after the baby game's saved state is read,
/// leading to the hub the app has ("MultiGame_10games").
/// </summary>
public class SplashScene : ServiceWaitSplash
{
    public const string HubScene = "MultiGame_10games";

    protected override string LogName => "Hospital splash";
    protected override string NextScene => HubScene;

    protected override void BeforeWait() => Baby.GameData.Init();

    public void LoadSceneSetFakeLoading() => Scenes.Load(sceneToLoad);
}
