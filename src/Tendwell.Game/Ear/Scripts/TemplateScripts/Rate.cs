using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear game's rate pop-up "PopUpRate": the tray game's, except that any star opens the store page at once and
/// lights none, and the rating is reported as soon as it is given.
/// </summary>
public class Rate : TrayRate
{
    public static int alreadyRated;

    protected override void NoteRated() => alreadyRated = 1;

    protected override void OnCreated() => rateURL = "market://details?id=" + Engine.Platform.ApplicationId;

    public override void RateClicked(int number)
    {
        if (rateClicked) return;
        base.RateClicked(number);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_OK);
    }

    public override IEnumerator ActivateStars(int number)
    {
        ExternalLink.Open(Engine, rateURL);
        yield return Wait.Seconds(0.5f);
        Menus?.ClosePopUpMenu(Popup);
        yield return Wait.Seconds(0.5f);
    }
}
