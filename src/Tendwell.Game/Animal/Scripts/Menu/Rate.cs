/*
 * Turns the player's answer to the star-rating pop-up into a stored mark, lit stars, a store page
 * and a logged event. A star tap enters at RateClicked, which stores the mark and starts
 * ActivateStars, normally on the canvas's menu manager. A refusal goes through NoThanks, which
 * stores the same mark and only closes the pop-up.
 */
using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Animal;

/// <summary>The pet care game's star-rating pop-up "PopUpRate": one rating per showing, every rating opens the store page.</summary>
public sealed class Rate : Component
{
    public const string AlreadyRatedKey = "alreadyRated";
    public const string PopUpName = "PopUpRate";
    public const string StarsPath = "AnimationHolder/Body/ContentHolder/StarsHolder";

    public static int alreadyRated;

    public string rateURL = "";
    public string rateUrlAndroid = "", rateUrlIOS = "", rateUrlWinPhone = "", rateUrlWinStore = "", rateUrlMAC = "";
    public bool rateClicked;

    /// <summary>
    /// Replaces any authored rateURL, so the address follows the running application's id.
    /// </summary>
    protected override void OnStart() => rateURL = "market://details?id=" + Engine.Platform.ApplicationId;

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open", 0, 0f);

    public void HideRateMenu(SceneObject? menu) => Engine.Find(AnimalScenes.CanvasName)?.GetComponent<MenuManager>()?.ClosePopUpMenu(menu);

    public void RateClicked(int number)
    {
        // A second tap on this component stops here and starts no second sequence.
        if (rateClicked) return;
        MarkRated();
        rateClicked = true;
        // The pop-up switches off while the stars play out: the menu manager carries the sequence to its end.
        var runner = (Component?)Engine.Find(AnimalScenes.CanvasName)?.GetComponent<MenuManager>() ?? this;
        runner.StartSequence(ActivateStars(number));
    }

    public void NoThanks()
    {
        MarkRated();
        HideRateMenu(Engine.Find(PopUpName));
    }

    public IEnumerator ActivateStars(int number)
    {
        // A number outside 1 to 5 lights no star and opens no page, yet still reaches the mark and
        // the event below.
        if (number is >= 1 and <= 5)
        {
            for (var i = 1; i <= number; i++) SceneObject.Find($"{StarsPath}/StarBG{i}/Star{i}")?.SetActive(true);
            ExternalLink.Open(Engine, rateURL);
            yield return Wait.Seconds(0.5f);
            HideRateMenu(Engine.Find(PopUpName));
            // Four or five stars log their event about 1 s after the tap, lower ratings after
            // about 0.5 s.
            if (number >= 4) yield return Wait.Seconds(0.5f);
        }
        yield return null;
        MarkRated();
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_OK);
    }

    private void MarkRated()
    {
        // The static holds the mark for this run; the saved preference outlives it.
        alreadyRated = 1;
        Prefs.SetInt(AlreadyRatedKey, 1);
        Prefs.Save();
    }
}
