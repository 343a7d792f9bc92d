using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// The hint hand of a drag mini-game: it shows where to work next after a delay and hides as soon as the child
/// works. A stored flag under the game's key turns the hints off. Each game's hint class names its key and first
/// hint and keeps whether the hints are off.
/// </summary>
public abstract class HintHand : Component
{
    private static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    /// <summary>The integer preference that, stored as 1, turns the hints off.</summary>
    protected abstract string PreferenceKey { get; }

    /// <summary>The hint played when the hint object is created.</summary>
    protected abstract string FirstAnimation { get; }

    /// <summary>Whether the hints are off, as the game keeps it.</summary>
    protected abstract bool HintsOff { get; set; }

    protected override void OnCreated()
    {
        HintsOff = Prefs.HasKey(PreferenceKey) && Prefs.GetInt(PreferenceKey) == 1;
        // The first hint obeys the flag as every later one does.
        if (HandImage is { } image) image.Color = HintsOff ? Hidden : Color.White;
        if (!HintsOff) GetComponent<Animator>()?.Play(FirstAnimation, 0, 0f);
    }

    public void NextAnimation(string animName, float time) => StartSequence(ShowAfter(animName, time));

    private IEnumerator ShowAfter(string animName, float time)
    {
        if (HandImage is { } image) image.Color = Hidden;
        Log.Info("NextAnimation " + animName);
        if (!HintsOff) GetComponent<Animator>()?.Play(animName, 0, 0f);
        yield return Wait.Seconds(time);
        if (!HintsOff && HandImage is { } shown) shown.Color = Color.White;
    }

    /// <summary>The child worked: the hint hides until the next one is shown.</summary>
    public virtual void TaskFinished()
    {
        if (HandImage is { } image) image.Color = Hidden;
    }

    private Image? HandImage => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Image>() : null;
}
