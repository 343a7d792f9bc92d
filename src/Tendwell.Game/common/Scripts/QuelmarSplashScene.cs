using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game;

/// <summary>
/// The start scene's splash: a bounded wait for the remote settings, the ad layer started again, then the hub
/// loaded in the background and shown when the bar reaches 100.
/// </summary>
public sealed class QuelmarSplashScene : Component
{
    public const string HubScene = "MultiGame_10games";

    public Image? slider;
    public SceneLoadOperation? async;
    public uint _nowprocess;

    protected override void OnStart()
    {
        _nowprocess = 0;
        StartSequence(LoadScene());
    }

    private IEnumerator LoadScene()
    {
        var count = 0;
        var fetched = StatManager.Instance.remoteFetched;
        // A fetch that has already failed will not succeed during this wait.
        while (!fetched && !StatManager.Instance.remoteFetchFinished)
        {
            count++;
            _nowprocess = (uint)(5 * count);
            yield return Wait.Seconds(0.5f);
            if (count >= 10) break;
            fetched = StatManager.Instance.remoteFetched;
        }
        StatManager.Instance.LogSimpleEvent(fetched ? StatManagerConstants.EVENT_NS_CONFIG_SUCCESS : StatManagerConstants.EVENT_NS_CONFIG_FAILED);
        yield return null;
        _nowprocess = 50;
        AdsManager.Instance.Init();
        _nowprocess = 80;
        yield return null;
        async = Scenes.LoadInBackground(HubScene);
        if (async == null) yield break;
        async.AllowSceneActivation = false;
        yield return async;
    }

    protected override void OnFrame()
    {
        if (async != null)
        {
            var target = async.Progress >= 0.9f ? 100u : (uint)(async.Progress * 100f);
            if (_nowprocess < target) _nowprocess++;
        }
        if (slider != null) slider.FillAmount = _nowprocess / 100f;
        if (async != null && _nowprocess == 100) async.AllowSceneActivation = true;
    }
}
