/*
 * Constant keys for an EventParameter's Name, which the event log writes unchanged as JSON
 * property names.
 */
namespace TolvaneSDK;

/// <summary>The service's standard event parameter names.</summary>
public static class AnalyticsParameterNames
{
    /// <summary>
    /// The logged key is "level_name", not "level".
    /// </summary>
    public const string Level = "level_name";
    public const string ItemId = "item_id";
    public const string Currency = "currency";
    public const string Value = "value";
    public const string AdFormat = "ad_format";
}
