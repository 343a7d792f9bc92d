using System.Globalization;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>Counts review requests and, once past the remote threshold, asks the store's review flow.</summary>
public sealed class InAppReviewManager : SingletonComponent<InAppReviewManager>
{
    public const string CounterKey = "tolvanesdk_review_counter";

    /// <summary>Makes the review-flow client; the desktop one logs. Replaceable for tests and other hosts.</summary>
    public static Func<IReviewFlowClient> CreateClient { get; set; } = () => new LoggedReviewFlowClient(GameRuntime.Engine.Log);

    public void RequestReview()
    {
        var stored = Prefs.GetInt(CounterKey, 0);
        var counter = stored == int.MaxValue ? stored : stored + 1;
        Prefs.SetInt(CounterKey, counter);
        Prefs.Save();
        if (counter > Threshold()) RequestReviewNow();
    }

    public void RequestReviewNow()
    {
        var client = CreateClient();
        client.RequestReviewFlow((info, error) =>
        {
            if (error == ReviewErrorCode.NoError && info != null) client.LaunchReviewFlow(info, _ => { });
            else Log.Info("RequestReview fail with " + error);
        });
    }

    // A threshold that is not a whole number would read as 0 and ask at every call; the installed default stands in.
    private int Threshold()
    {
        var text = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_RATE_APP_STARTED_NUM);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warn($"review: the setting {StatManagerConstants.RCKEY_NS_RATE_APP_STARTED_NUM} is not a whole number; using {StatManagerConstants.RCVAL_NS_RATE_APP_STARTED_NUM}");
        return StatManagerConstants.RCVAL_NS_RATE_APP_STARTED_NUM;
    }
}
