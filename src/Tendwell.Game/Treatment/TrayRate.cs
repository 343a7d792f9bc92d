using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray game's star-rating pop-up "PopUpRate": one star tap per showing; four or five stars open the store page.
/// The game keeps its own "rated" flag.
/// </summary>
public abstract class TrayRate : Component
{
    public const string AlreadyRatedKey = "alreadyRated";
    private const string StarsPath = "AnimationHolder/Body/ContentHolder/StarsHolder/StarBG";

    public string rateURL = "";
    public Text? title, message;
    public bool rateClicked;

    protected string PopupName => "PopUpRate";

    protected override void OnStart()
    {
        rateURL = "market://details?id=" + Engine.Platform.ApplicationId;
        if (title != null) title.Content = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TITLE);
        if (message != null) message.Content = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_TEXT);
    }

    // A new showing takes a new tap.
    protected override void OnSwitchedOn() => rateClicked = false;

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open", 0, 0f);

    public virtual void RateClicked(int number)
    {
        if (rateClicked) return;
        MarkRated();
        rateClicked = true;
        // The pop-up switches itself off before the sequence ends; the menu keeps it running to its report.
        if (Menus is { } menus) menus.StartSequence(ActivateStars(number));
        else StartSequence(nameof(ActivateStars), number);
    }

    public virtual IEnumerator ActivateStars(int number)
    {
        if (number is >= 1 and <= 5)
        {
            for (var n = 1; n <= number; n++) SceneObject.Find($"{StarsPath}{n}/Star{n}")?.SetActive(true);
            if (number >= 4) ExternalLink.Open(Engine, rateURL);
            yield return Wait.Seconds(0.5f);
            Menus?.ClosePopUpMenu(Popup);
            if (number >= 4) yield return Wait.Seconds(0.5f);
        }
        yield return null;
        MarkRated();
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_OK);
    }

    public void NoThanks()
    {
        MarkRated();
        Menus?.ClosePopUpMenu(Popup);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_CANCEL);
    }

    public void HideRateMenu(SceneObject menu)
    {
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_CANCEL);
        Menus?.ClosePopUpMenu(menu);
    }

    protected TrayMenuManager? Menus => Engine.Find("Canvas")?.GetComponent<TrayMenuManager>();

    protected SceneObject Popup => SceneObject.Name == PopupName ? SceneObject : Engine.Find(PopupName) ?? SceneObject;

    /// <summary>The game's kept flag that the player has rated.</summary>
    protected abstract void NoteRated();

    protected void MarkRated()
    {
        NoteRated();
        Prefs.SetInt(AlreadyRatedKey, 1);
        Prefs.Save();
    }
}
