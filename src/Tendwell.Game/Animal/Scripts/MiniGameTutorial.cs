using System.Collections;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The hint hand of a drag mini-game: it shows where to work next after a delay and hides as soon as the child
/// works. A stored flag under the game's key turns the hints off. Each game's hint class names its key and first hint.
/// </summary>
public abstract class MiniGameTutorial<TSelf> : Component where TSelf : MiniGameTutorial<TSelf>
{
    public static TSelf? Instance;
    public static bool tutorialFinished;

    private static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    /// <summary>The integer preference that, stored as 1, turns the hints off.</summary>
    protected abstract string PreferenceKey { get; }

    /// <summary>The hint played when the hint object is created.</summary>
    protected abstract string FirstAnimation { get; }

    protected override void OnCreated()
    {
        // A hint of a scene that has gone (or of another engine's run) no longer counts as the one.
        if (Instance == null || !Instance.IsAlive || Instance.SceneObject.Engine != Engine) Instance = (TSelf)this;
        tutorialFinished = Prefs.HasKey(PreferenceKey) && Prefs.GetInt(PreferenceKey) == 1;
        // The first hint obeys the flag as every later one does.
        if (HandImage is { } image) image.Color = tutorialFinished ? Hidden : Color.White;
        if (!tutorialFinished) GetComponent<Animator>()?.Play(FirstAnimation, 0, 0f);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void NextAnimation(string animName, float time) => StartSequence(ShowAfter(animName, time));

    private IEnumerator ShowAfter(string animName, float time)
    {
        if (HandImage is { } image) image.Color = Hidden;
        Log.Info("NextAnimation " + animName);
        if (!tutorialFinished) GetComponent<Animator>()?.Play(animName, 0, 0f);
        yield return Wait.Seconds(time);
        if (!tutorialFinished && HandImage is { } shown) shown.Color = Color.White;
    }

    /// <summary>The child worked: the hint hides until the next one is shown.</summary>
    public virtual void TaskFinished()
    {
        if (HandImage is { } image) image.Color = Hidden;
    }

    private Image? HandImage => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Image>() : null;
}
