/*
 * Fills the pop-up's texts and builds the store address at start, then reacts to calls for
 * showing, hiding and rating. The first RateClicked on an instance sets rateClicked, so later ones
 * return before saving, opening or logging anything.
 */
using Tendwell.Engine;
using TolvaneSDK;

namespace Baby;

/// <summary>The baby game's rate pop-up: its texts from the remote settings; the first rating opens the store page once.</summary>
public sealed class Rate : Component
{
    public const string AlreadyRatedKey = "alreadyRated";
    public const string PopUpName = "PopUpRate";

    public static int alreadyRated;

    public string rateURL = "";
    public Text? title, message;
    public bool rateClicked;

    protected override void OnStart()
    {
        rateURL = "market://details?id=" + Engine.Platform.ApplicationId;
        if (title != null) title.Content = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TITLE);
        if (message != null) message.Content = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TEXT);
    }

    public void RateClicked(int number)
    {
        if (rateClicked) return;
        rateClicked = true;
        // The static holds the answer for this run; the preference under AlreadyRatedKey keeps it
        // for later ones.
        alreadyRated = 1;
        Prefs.SetInt(AlreadyRatedKey, 1);
        // Saved before the store opens, so the answer is stored even if the player never returns
        // to the game.
        Prefs.Save();
        ExternalLink.Open(Engine, rateURL);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_OK);
    }

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open", 0, 0f);

    public void HideRateMenu(SceneObject? menu)
    {
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_CANCEL);
        Engine.Find(BabyScenes.CanvasName)?.GetComponent<MenuManager>()?.ClosePopUpMenu(menu);
    }
}
