namespace TolvaneSDK;

/// <summary>The client's record of its last fetch; times are UTC.</summary>
public readonly record struct FetchInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime);
