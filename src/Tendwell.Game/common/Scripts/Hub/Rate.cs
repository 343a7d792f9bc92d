/*
 * Keeps the chosen star count in a static score and redraws the pop-up from it. RateClicked sets
 * the score, UpdateStars shows it, and RateOk records it as final; confirming and cancelling both
 * end in Close, which hands the menu to the SubGameManager on "Canvas".
 */
using Tendwell.Engine;
using TolvaneSDK;

namespace Hospital;

/// <summary>The hub's star-rating pop-up: a confirmed score stops the prompts; a high one opens the store page.</summary>
public sealed class Rate : Component
{
    public const string AlreadyRatedKey = "alreadyRated";

    /// <summary>
    /// Static, so the choice outlives this component and a newly created pop-up starts with the
    /// same stars lit.
    /// </summary>
    public static int score;
    public static int appStartedNumber;
    public static int alreadyRated;

    public string rateURL = "";
    public Text? title, message;
    public List<SceneObject> stars = new();
    public SceneObject? okButton;
    public bool rateClicked;

    protected override void OnStart()
    {
        rateURL = "market://details?id=" + Engine.Platform.ApplicationId;
        if (title != null) title.Content = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TITLE);
        if (message != null) message.Content = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TEXT);
        UpdateStars();
    }

    public void RateClicked(int number)
    {
        score = number;
        UpdateStars();
    }

    public void RateOk(SceneObject menu)
    {
        // Without a chosen star nothing is recorded and the menu stays open.
        if (score == 0) return;
        // Saving, the store page and the event happen once per component; a further OK only closes
        // the menu.
        if (!rateClicked)
        {
            rateClicked = true;
            alreadyRated = 1;
            Prefs.SetInt(AlreadyRatedKey, 1);
            Prefs.Save();
            if (score >= StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_RATE_APP_MIN_SCORE))
            {
                ExternalLink.Open(Engine, rateURL);
                StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_OK);
            }
        }
        Close(menu);
    }

    public void HideRateMenu(SceneObject menu)
    {
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_CANCEL);
        Close(menu);
    }

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open", 0, 0f);

    public void UpdateStars()
    {
        // A score of 3 lights stars 0, 1 and 2; a score of 0 lights none and hides the OK button.
        for (var i = 0; i < stars.Count; i++) stars[i].SetActive(i < score);
        okButton?.SetActive(score != 0);
    }

    private void Close(SceneObject menu) => Engine.Find("Canvas")?.GetComponent<SubGameManager>()?.ClosePopUpMenu(menu);
}
