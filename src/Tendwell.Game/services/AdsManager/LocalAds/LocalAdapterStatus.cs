namespace TolvaneSDK;

/// <summary>The state of one mediation adapter after the initialisation.</summary>
public sealed record LocalAdapterStatus(string Name, bool Ready, string Description);
