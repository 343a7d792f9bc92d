namespace TolvaneSDK;

/// <summary>The state of the most recent fetch.</summary>
public enum LastFetchStatus { NoFetchYet, Pending, Success, Failure }
