namespace TolvaneSDK;

/// <summary>The store's in-app review flow: a request that returns review information, then a launch with it.</summary>
public interface IReviewFlowClient
{
    /// <summary>Requests a review flow; the callback gets the information or an error, on the main loop.</summary>
    void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done);

    /// <summary>Launches the flow; the store decides whether anything is shown. The callback reports the launch's end.</summary>
    void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> done);
}

/// <summary>What a successful request returns; handed back to the launch.</summary>
public sealed record ReviewInfo(string Token);

public enum ReviewErrorCode { NoError, PlayStoreNotFound, ErrorRequestingFlow, ErrorLaunchingFlow, Unknown }
