namespace TolvaneSDK;

/// <summary>Why the most recent fetch failed.</summary>
public enum FetchFailureReason { Invalid, Throttled, Error }
