using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// The hospital game's own splash: the ear's bounded wait for the services, after the baby game's saved state is
/// read, leading to the hub the app has ("MultiGame_10games").
/// </summary>
public class SplashScene : Ear.SplashScene
{
    public const string HubScene = "MultiGame_10games";

    protected override string LogName => "Hospital splash";

    protected override void OnStart()
    {
        sceneToLoad = HubScene;
        Baby.GameData.Init();
        StartSequence(WaitForServices());
    }

    public void LoadSceneSetFakeLoading() => Scenes.Load(sceneToLoad);
}
