using System.Collections;
using Tendwell.Engine;

namespace Animal;

/// <summary>The skin game's hint hand: plays a hint animation with the hand hidden meanwhile, unless the hints are done.</summary>
public class MiniGame1Tutorial : Component
{
    public const string DoneKey = "MG1Tut";

    public static MiniGame1Tutorial? Instance;
    public static bool tutorialFinished;

    protected override void OnCreated()
    {
        // The first hint hand wins, unless the one kept belongs to a scene that has ended.
        if (Instance is not { IsAlive: true } kept || kept.SceneObject.Engine != Engine) Instance = this;
        tutorialFinished = Prefs.HasKey(DoneKey) && Prefs.GetInt(DoneKey) == 1;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void NextAnimation(string animName, float time)
    {
        Engine.FindIncludingInactive("Canvas/TutorialHolder")?.SetActive(true);
        StartSequence(PlayHint(animName, time));
    }

    private IEnumerator PlayHint(string animName, float time)
    {
        ShowHand(false);
        Log.Info("Tutorial " + animName);
        if (!tutorialFinished) GetComponent<Animator>()?.Play(animName, 0, 0f);
        yield return Wait.Seconds(time);
        if (!tutorialFinished) ShowHand(true);
    }

    public void TaskFinished()
    {
        Log.Info("TaskFinished");
        ShowHand(false);
    }

    private void ShowHand(bool shown)
    {
        if (SceneObject.Children.Count > 0 && SceneObject.Children[0].GetComponent<Image>() is { } hand)
            hand.Color = new Color(1f, 1f, 1f, shown ? 1f : 0f);
    }
}
