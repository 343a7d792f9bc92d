using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>The desktop stand-in for the store's review flow: the request and the launch are written to the log.</summary>
public sealed class LoggedReviewFlowClient(EngineLog log) : IReviewFlowClient
{
    public void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done)
    {
        log.Info("review flow: requested");
        done(new ReviewInfo("desktop"), ReviewErrorCode.NoError);
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> done)
    {
        log.Info("review flow: launched");
        done(ReviewErrorCode.NoError);
    }
}
