namespace TolvaneSDK;

/// <summary>One parameter of an analytics event; the value is a text or an integer.</summary>
public readonly record struct EventParameter(string Name, object Value);
