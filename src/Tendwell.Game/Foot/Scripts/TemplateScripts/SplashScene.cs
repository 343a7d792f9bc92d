using System.Collections;
using Tendwell.Engine;

namespace Foot;

/// <summary>
/// The foot game's own splash for a start straight into the game: counts the start, fills its bar for about 3 s
/// and opens the title. The hub does not come this way.
/// </summary>
public class SplashScene : Component
{
    public const string StartedKey = "appStartedNumber";

    public int appStartedNumber;
    public Image? progressBar;
    public float myProgress;
    public string sceneToLoad = "";

    protected override void OnStart()
    {
        sceneToLoad = FootScenes.Main;
        progressBar = Engine.Find("ProgressBar")?.GetComponent<Image>();
        appStartedNumber = Prefs.HasKey(StartedKey) ? Prefs.GetInt(StartedKey, 0) + 1 : 1;
        Prefs.SetInt(StartedKey, appStartedNumber);
        StartSequence(LoadScene());
    }

    public IEnumerator LoadScene()
    {
        while (myProgress < 3f)
        {
            myProgress += 0.05f;
            if (progressBar != null) progressBar.FillAmount = myProgress;
            yield return Wait.Seconds(0.05f);
        }
        Scenes.Load(sceneToLoad);
    }
}
