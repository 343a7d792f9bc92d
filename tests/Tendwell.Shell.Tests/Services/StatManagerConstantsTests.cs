/*
 * Guards the remote config table in StatManagerConstants and the account settings in
 * TolvaneAppInfo against accidental edits. Reflection counts the key constants and pairs each with
 * its default by name, while AddDefaults fills a dictionary that shows which defaults are really
 * installed and with what type.
 */
using System.Reflection;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class StatManagerConstantsTests
{
    /// <summary>
    /// IsLiteral keeps only const fields, so a static readonly field with the same prefix is not
    /// counted.
    /// </summary>
    private static List<FieldInfo> Constants(string prefix) => typeof(StatManagerConstants)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_table_declares_52_keys_each_with_a_default_and_installs_44()
    {
        var keys = Constants("RCKEY_");
        Assert.Equal(52, keys.Count);
        // Two constants holding the same key text would make the distinct count fall below 52.
        Assert.Equal(52, keys.Select(k => (string)k.GetValue(null)!).Distinct().Count());
        // Pairing goes by the rest of the name: RCKEY_X needs a public RCVAL_X.
        foreach (var key in keys) Assert.NotNull(typeof(StatManagerConstants).GetField("RCVAL_" + key.Name["RCKEY_".Length..]));

        var defaults = new Dictionary<string, object>();
        StatManagerConstants.AddDefaults(defaults);
        Assert.Equal(44, defaults.Count);
        // These eight are the difference between the 52 declared keys and the 44 installed, so
        // adding or dropping a default means changing both the count and this list.
        foreach (var absent in new[] { "ns_ad_appopenad_id", "ns_iaa_ad_value_t3", "ns_iaa_ad_value_t2", "ns_iaa_ad_value_t1",
                     "ns_ad_tolvaneads_app_parameter", "ns_more_popup_started_number", "ns_noti_message", "ns_userprop_release" })
            Assert.DoesNotContain(absent, defaults.Keys);
    }

    [Theory]
    [InlineData("ns_ad_interstitial_next_show_sec", 15)]
    [InlineData("ns_ad_click_protection_count", 50)]
    [InlineData("ns_game_unlock_level", "1")]
    [InlineData("ns_ad_admanager_impl", "google_basic")]
    [InlineData("ns_game_enable_tenjin", 0)]
    [InlineData("ns_noti_title", "Let's play Fimbly")]
    [InlineData("ns_ad_banner_id", TolvaneAppInfo.banner)]
    public void Installed_defaults_keep_their_declared_type(string key, object value)
    {
        var defaults = new Dictionary<string, object>();
        StatManagerConstants.AddDefaults(defaults);
        // Both sides are compared as objects, so the type counts too: a default stored as the text
        // "15" would not equal the number 15.
        Assert.Equal(value, defaults[key]);
    }

    [Fact]
    public void The_default_promotion_list_has_two_weighted_entries()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(StatManagerConstants.RCVAL_NS_GAME_CROSS_PROMOTION_JSON_MULTI);
        var items = doc.RootElement.GetProperty("Items").EnumerateArray().ToList();
        Assert.Equal(2, items.Count);
        // The weight is text in the JSON; GetString throws if it becomes a number.
        Assert.All(items, i => Assert.Equal("10", i.GetProperty("weight").GetString()));
    }

    [Fact]
    public void Account_keys_are_settings_that_default_to_the_account_value()
    {
        Assert.Equal("1f3a9c5e", TolvaneAppInfo.mediation_appid);
        // The variable belongs to the whole process, so the finally block removes it again; left
        // set, it would change what later tests read.
        Environment.SetEnvironmentVariable(TolvaneAppInfo.MediationAppIdVariable, "0a0b0c0d");
        try { Assert.Equal("0a0b0c0d", TolvaneAppInfo.mediation_appid); }
        finally { Environment.SetEnvironmentVariable(TolvaneAppInfo.MediationAppIdVariable, null); }
    }
}
