namespace TolvaneSDK;

/// <summary>How a fetch request ended.</summary>
public enum FetchOutcome { Completed, Faulted, Canceled }
