using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Dentist;

/// <summary>
/// A start-up splash for a build whose first scene carries it: the baby game's saved state, the analytics start,
/// up to 5 s for the remote settings, the ad layer, then the hub.
/// </summary>
public class SplashScene : Component
{
    public const string HubScene = "MultiGame_10games";
    public Text? versionText;

    protected override void OnStart()
    {
        Baby.GameData.Init();
        StatManager.Instance.MyStart();
        StartSequence(LoadScene());
        if (versionText != null) versionText.Content = "v" + Engine.Platform.Version;
    }

    public IEnumerator LoadScene()
    {
        var counter = 0;
        while (counter <= 9 && !StatManager.Instance.remoteFetched)
        {
            counter++;
            yield return Wait.Seconds(0.5f);
        }
        StatManager.Instance.LogSimpleEvent(counter == 10 ? StatManagerConstants.EVENT_NS_CONFIG_FAILED : StatManagerConstants.EVENT_NS_CONFIG_SUCCESS);
        AdsManager.Instance.Init();
        Scenes.Load(HubScene);
    }

    public void LoadSceneSetFakeLoading() => Scenes.Load(HubScene);
}
