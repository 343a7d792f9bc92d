/*
 * Gives remote settings and analytics events fixed names, so that callers share constants instead
 * of repeating the text. StatManager.InitializeAnalytics passes an empty dictionary to
 * AddDefaults, hands the filled one to the client and only then starts the fetch. Settings are
 * read by key through StatManager's GetValueStr, GetValueInt and GetValueBoolean, and events go
 * out by name. Some event names also serve as preference keys that mark an event as sent, so
 * changing such a text loses the stored marks. Declaring a setting does not register it:
 * AddDefaults names its entries one by one.
 */
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// The services layer's vocabulary: every remote setting key (RCKEY_) with its declared default (RCVAL_), and every
/// analytics event name (EVENT_). A scene component only so that scenes can carry it; it has no behaviour.
/// </summary>
public sealed class StatManagerConstants : Component
{
    // ---- remote settings ----
    public const string RCKEY_NS_AD_INTERSTITIAL_FIRST_SHOW_SEC = "ns_ad_interstitial_first_show_sec";
    /// <summary>
    /// A const is copied at compile time into the code that uses it, so another assembly that
    /// refers to this value must be rebuilt to see a change. The declared type matters too:
    /// AddDefaults stores this one as a boxed int, not as text.
    /// </summary>
    public const int RCVAL_NS_AD_INTERSTITIAL_FIRST_SHOW_SEC = 0;
    public const string RCKEY_NS_AD_INTERSTITIAL_NEXT_SHOW_SEC = "ns_ad_interstitial_next_show_sec";
    public const int RCVAL_NS_AD_INTERSTITIAL_NEXT_SHOW_SEC = 15;
    public const string RCKEY_NS_AD_INTERSTITIAL_LEVEL_ENABLED = "ns_ad_interstitial_level_enabled";
    /// <summary>
    /// On/off settings are declared as the integers 1 and 0 rather than as bool.
    /// StatManager.GetValueBoolean accepts exactly the text "1", so a served "true" or "2" reads as
    /// false there.
    /// </summary>
    public const int RCVAL_NS_AD_INTERSTITIAL_LEVEL_ENABLED = 1;
    public const string RCKEY_NS_AD_BANNER_ENABLED = "ns_ad_banner_enabled";
    public const int RCVAL_NS_AD_BANNER_ENABLED = 1;
    public const string RCKEY_NS_AD_BANNER_SIZE = "ns_ad_banner_size";
    /// <summary>
    /// A text default like this one has to be read with GetValueStr; GetValueInt cannot parse it
    /// and returns 0 without reporting anything.
    /// </summary>
    public const string RCVAL_NS_AD_BANNER_SIZE = "smart_banner";
    public const string RCKEY_NS_AD_BANNER_POSITION = "ns_ad_banner_position";
    public const string RCVAL_NS_AD_BANNER_POSITION = "bottom";
    public const string RCKEY_NS_AD_ADMANAGER_IMPL = "ns_ad_admanager_impl";
    public const string RCVAL_NS_AD_ADMANAGER_IMPL = "google_basic";
    public const string RCKEY_NS_AD_INTERSTITIAL_PHASE_ENABLED = "ns_ad_interstitial_phase_enabled";
    public const int RCVAL_NS_AD_INTERSTITIAL_PHASE_ENABLED = 1;
    /// <summary>
    /// Reads ask the client for this text, not for the constant's name, and here the two do not
    /// match. Renaming the constant leaves reads unchanged, while editing the text makes them ask
    /// for a different setting. Some keys below differ from their constants as well, such as
    /// ns_ad_click_protection_count, so take the text from here and do not derive it from the name.
    /// </summary>
    public const string RCKEY_NS_GAME_ENABLE_ATTRIBUTION = "ns_game_enable_tenjin";
    public const int RCVAL_NS_GAME_ENABLE_ATTRIBUTION = 0;
    public const string RCKEY_NS_AD_TAG_FOR_CHILDREN = "ns_ad_tag_for_children";
    public const int RCVAL_NS_AD_TAG_FOR_CHILDREN = 0;
    public const string RCKEY_NS_AD_TOLVANEADS_APP_PARAMETER = "ns_ad_tolvaneads_app_parameter";
    public const string RCVAL_NS_AD_TOLVANEADS_APP_PARAMETER = "";
    public const string RCKEY_NS_AD_BANNER_ID = "ns_ad_banner_id";
    /// <summary>
    /// A const can be built only from other constants, so TolvaneAppInfo.banner has to stay a const
    /// itself; as a property or a value read at run time it would stop this line from compiling.
    /// The interstitial, rewarded and app-open ids below depend on TolvaneAppInfo in the same way.
    /// </summary>
    public const string RCVAL_NS_AD_BANNER_ID = TolvaneAppInfo.banner;
    public const string RCKEY_NS_AD_INTERSTITIAL_ID = "ns_ad_interstitial_id";
    public const string RCVAL_NS_AD_INTERSTITIAL_ID = TolvaneAppInfo.interstitial;
    public const string RCKEY_NS_AD_REWARDED_ID = "ns_ad_rewarded_id";
    public const string RCVAL_NS_AD_REWARDED_ID = TolvaneAppInfo.rewarded;
    public const string RCKEY_NS_AD_APPOPENAD_ID = "ns_ad_appopenad_id";
    public const string RCVAL_NS_AD_APPOPENAD_ID = TolvaneAppInfo.appopenad;
    public const string RCKEY_NS_AD_CLICK_PROTECT_COUNT = "ns_ad_click_protection_count";
    public const int RCVAL_NS_AD_CLICK_PROTECT_COUNT = 50;
    public const string RCKEY_NS_RATE_TITLE = "ns_rate_title";
    public const string RCVAL_NS_RATE_TITLE = "Rate Us";
    public const string RCKEY_NS_RATE_TEXT = "ns_rate_text";
    public const string RCVAL_NS_RATE_TEXT = "Please give us 5 star rating!";
    public const string RCKEY_NS_RATE_APP_STARTED_NUM = "ns_rate_app_started_number";
    public const int RCVAL_NS_RATE_APP_STARTED_NUM = 5;
    public const string RCKEY_NS_RATE_APP_MIN_SCORE = "ns_rate_app_min_score";
    public const int RCVAL_NS_RATE_APP_MIN_SCORE = 4;
    public const string RCKEY_NS_RATE_NEXT_SHOW_SEC = "ns_rate_next_show_sec";
    public const int RCVAL_NS_RATE_NEXT_SHOW_SEC = 0;
    public const string RCKEY_NS_MORE_SHOW_LIST_ENABLED = "ns_more_show_list_enabled";
    public const int RCVAL_NS_MORE_SHOW_LIST_ENABLED = 1;
    public const string RCKEY_NS_MORE_TIMER_SEC = "ns_more_timer_sec";
    public const int RCVAL_NS_MORE_TIMER_SEC = 5;
    public const string RCKEY_NS_MORE_POPUP_STARTED_NUM = "ns_more_popup_started_number";
    public const int RCVAL_NS_MORE_POPUP_STARTED_NUM = 3;
    public const string RCKEY_NS_NOTI_ENABLED = "ns_noti_enabled";
    public const int RCVAL_NS_NOTI_ENABLED = 0;
    public const string RCKEY_NS_NOTI_INTERVAL_HOUR = "ns_noti_interval_hour";
    public const int RCVAL_NS_NOTI_INTERVAL_HOUR = 23;
    public const string RCKEY_NS_NOTI_TITLE = "ns_noti_title";
    public const string RCVAL_NS_NOTI_TITLE = "Let's play Fimbly";
    public const string RCKEY_NS_NOTI_MESSAGE = "ns_noti_message";
    public const string RCVAL_NS_NOTI_MESSAGE = "Help Fimbly take care of patients";
    public const string RCKEY_NS_GAME_FLOW = "ns_game_flow";
    public const string RCVAL_NS_GAME_FLOW = "default";
    public const string RCKEY_NS_USER_PROPERTIES_ABTEST = "ns_userprop_abtest";
    public const string RCVAL_NS_USER_PROPERTIES_ABTEST = "default";
    public const string RCKEY_NS_USER_PROPERTIES_CUSTOM = "ns_userprop_custom";
    public const string RCVAL_NS_USER_PROPERTIES_CUSTOM = "default";
    public const string RCKEY_NS_USER_PROPERTIES_RELEASE = "ns_userprop_release";
    public const string RCVAL_NS_USER_PROPERTIES_RELEASE = "20200124";
    public const string RCKEY_NS_GAME_UNLOCK_LEVEL = "ns_game_unlock_level";
    /// <summary>
    /// Declared as text although it looks like a number, so AddDefaults stores a string.
    /// GetValueInt parses the text the client returns, so "1" still reads as the integer 1.
    /// </summary>
    public const string RCVAL_NS_GAME_UNLOCK_LEVEL = "1";
    public const string RCKEY_NS_GAME_VIDEO_UNLOCK_LEVEL_CHANCE = "ns_game_video_unlock_level_chance";
    public const int RCVAL_NS_GAME_VIDEO_UNLOCK_LEVEL_CHANCE = 100;
    public const string RCKEY_NS_GAME_MULTIGAME_SCENE = "ns_game_multigame_scene";
    public const int RCVAL_NS_GAME_MULTIGAME_SCENE = 1;
    public const string RCKEY_NS_GAME_FAST_UNLOCK_GAME_CHANCE = "ns_game_fast_unlock_game_chance";
    public const int RCVAL_NS_GAME_FAST_UNLOCK_GAME_CHANCE = 100;
    public const string RCKEY_NS_GAME_UNLOCK_MINIGAME = "ns_game_unlock_minigame";
    /// <summary>
    /// A comma-separated list in one string. It needs GetValueStr and a split by the caller:
    /// GetValueInt allows no commas, so it would return 0 for the whole list.
    /// </summary>
    public const string RCVAL_NS_GAME_UNLOCK_MINIGAME = "1,2,3,4,5,6,7,8";
    public const string RCKEY_NS_GAME_CROSS_PROMOTION_URL = "ns_game_cross_promotion_url";
    /// <summary>
    /// This and the next two promotion defaults refer to private constants declared further down;
    /// that order is allowed because constants are resolved at compile time.
    /// </summary>
    public const string RCVAL_NS_GAME_CROSS_PROMOTION_URL = CrossPromotionPageDefault;
    public const string RCKEY_NS_GAME_CROSS_PROMOTION_JSON = "ns_game_cross_promotion_json";
    public const string RCVAL_NS_GAME_CROSS_PROMOTION_JSON = CrossPromotionSingleDefault;
    public const string RCKEY_NS_GAME_CROSS_PROMOTION_JSON_MULTI = "ns_game_cross_promotion_json_multi";
    public const string RCVAL_NS_GAME_CROSS_PROMOTION_JSON_MULTI = CrossPromotionListDefault;
    public const string RCKEY_NS_GAME_SHOW_BANNER_PLACEHOLDER = "ns_game_show_banner_placeholder";
    public const int RCVAL_NS_GAME_SHOW_BANNER_PLACEHOLDER = 1;
    public const string RCKEY_NS_SF_ENABLE_RANDOM_WEAPON = "ns_sf_enable_random_weapon";
    public const int RCVAL_NS_SF_ENABLE_RANDOM_WEAPON = 1;
    public const string RCKEY_NS_SF_SURPRISE_GIFT_CHANCE = "ns_sf_surprise_gift_chance";
    public const int RCVAL_NS_SF_SURPRISE_GIFT_CHANCE = 30;
    public const string RCKEY_NS_SF_OFFLINE_BONUS_HOURS = "ns_sf_offline_bonus_hours";
    public const int RCVAL_NS_SF_OFFLINE_BONUS_HOURS = 4;
    public const string RCKEY_NS_IAA_HIGH_LEVEL = "ns_iaa_high_level";
    /// <summary>
    /// StatManager.LogSelectLevel compares with "at least": with 10, starting level 9 sends
    /// nothing, while level 10 or a later one sends the event once. A served value that is not an
    /// integer reads as 0, which level 0 already reaches.
    /// </summary>
    public const int RCVAL_NS_IAA_HIGH_LEVEL = 10;
    public const string RCKEY_NS_IAA_HIGH_SESSION = "ns_iaa_high_session";
    /// <summary>
    /// Compared for equality with the stored session count, which AddSession raises each time a
    /// fetch completes, whatever its outcome. With 7, the event goes out when the count becomes 7,
    /// not at 6 or 8.
    /// </summary>
    public const int RCVAL_NS_IAA_HIGH_SESSION = 7;
    public const string RCKEY_NS_IAA_HIGH_REWARD = "ns_iaa_high_reward";
    public const int RCVAL_NS_IAA_HIGH_REWARD = 3;
    public const string RCKEY_NS_IAA_HIGH_GAME = "ns_iaa_high_game";
    /// <summary>
    /// Counts different games, not plays: LogSelectLevel calls AddGameCount only the first time a
    /// game id is seen. With 3, the event goes out when the third distinct id is started; replaying
    /// the first two does not move the count.
    /// </summary>
    public const int RCVAL_NS_IAA_HIGH_GAME = 3;
    public const string RCKEY_NS_IAA_HIGH_CLICK = "ns_iaa_high_click";
    public const int RCVAL_NS_IAA_HIGH_CLICK = 5;
    public const string RCKEY_NS_IAA_AD_VALUE_T3 = "ns_iaa_ad_value_t3";
    /// <summary>
    /// The tiers run from T3, the lowest, up to T1, the highest, in the micro units of the revenue
    /// sum, so 133333 is about 0.13 of a currency unit. The comparison is strict: against a
    /// threshold of 133333, a total of 133333 does not pass and 133334 does.
    /// </summary>
    public const int RCVAL_NS_IAA_AD_VALUE_T3 = 133333;
    public const string RCKEY_NS_IAA_AD_VALUE_T2 = "ns_iaa_ad_value_t2";
    public const int RCVAL_NS_IAA_AD_VALUE_T2 = 400000;
    public const string RCKEY_NS_IAA_AD_VALUE_T1 = "ns_iaa_ad_value_t1";
    public const int RCVAL_NS_IAA_AD_VALUE_T1 = 666666;

    // ---- analytics events ----
    public const string EVENT_NS_AD_CLICK = "ns_ad_click";
    public const string EVENT_NS_AD_SHOW_REWARDED = "ns_ad_show_rewarded";
    public const string EVENT_NS_AD_EARN_REWARDED = "ns_ad_earn_rewarded";
    /// <summary>
    /// LogOnAdPaidEvent sends this on each call with the currency, the amount in micro units and
    /// the ad format. An amount of zero or less is still reported but is not added to the stored
    /// revenue sum.
    /// </summary>
    public const string EVENT_NS_AD_PAID = "ns_ad_paid";
    public const string EVENT_NS_AD_RECEIVED = "ns_ad_received";
    public const string EVENT_NS_AD_IMPRESSION = "ns_ad_impression";
    public const string EVENT_NS_AD_FAILED = "ns_ad_failed";
    public const string EVENT_NS_RATE_PROMPT = "ns_rate_prompt";
    public const string EVENT_NS_RATE_CANCEL = "ns_rate_cancel";
    public const string EVENT_NS_RATE_OK = "ns_rate_ok";
    public const string EVENT_NS_RATE_DIRECT = "ns_rate_direct";
    public const string EVENT_NS_MORE_LIST = "ns_more_list";
    public const string EVENT_NS_MORE_OPEN = "ns_more_open";
    public const string EVENT_NS_MORE_CONV = "ns_more_conv";
    /// <summary>
    /// Sent by LogSelectLevel with the game id and level joined by LevelText, such as Dentist007;
    /// the end event below carries the same form, so the two can be matched.
    /// </summary>
    public const string EVENT_NS_GAME_START_LEVEL = "ns_game_start_level";
    public const string EVENT_NS_GAME_END_LEVEL = "ns_game_end_level";
    public const string EVENT_NS_GAME_START_PHASE = "ns_game_start_phase";
    public const string EVENT_NS_GAME_END_PHASE = "ns_game_end_phase";
    public const string EVENT_NS_GAME_UNLOCK_LEVEL = "ns_game_unlock_level";
    public const string EVENT_NS_GAME_UNLOCK_ITEM = "ns_game_unlock_item";
    public const string EVENT_NS_GAME_SHOW_MULTI_GAME = "ns_game_show_multi_game";
    public const string EVENT_NS_GAME_OPEN_NEW_GAME = "ns_game_open_new_game";
    public const string EVENT_NS_GAME_NEWUSER_1231 = "ns_game_newuser_1231";
    public const string EVENT_NS_UX_GET_GIFT = "ns_ux_get_gift";
    public const string EVENT_NS_UX_LEADERBOARD = "ns_ux_leaderboard";
    public const string EVENT_NS_NOTI_RECEIVED = "ns_noti_received";
    public const string EVENT_NS_NOTI_OPEN = "ns_noti_open";
    public const string EVENT_NS_CONFIG_SUCCESS = "ns_config_success";
    public const string EVENT_NS_CONFIG_FAILED = "ns_config_failed";
    public const string EVENT_AD_PROMPT = "ad_prompt";
    public const string EVENT_SPEND_REWARD_ITEM = "spend_reward_item";
    public const string EVENT_NS_IAA_HIGH_LEVEL = "ns_iaa_high_level";
    /// <summary>
    /// With "Sent" appended, this text is also the preference key AddSession writes after sending;
    /// LogSelectLevel does the same with the high-level event.
    /// </summary>
    public const string EVENT_NS_IAA_HIGH_SESSION = "ns_iaa_high_session";
    public const string EVENT_NS_IAA_HIGH_CLICK = "ns_iaa_high_click";
    public const string EVENT_NS_IAA_HIGH_REWARD = "ns_iaa_high_reward";
    /// <summary>
    /// Also the prefix of a preference key per game, this text plus "_" and the game id. Changing
    /// it would make games already played look new, and each would raise the game count again.
    /// </summary>
    public const string EVENT_NS_IAA_HIGH_GAME = "ns_iaa_high_game";
    /// <summary>
    /// CheckRetention picks this event when exactly one whole day has passed since the first open,
    /// and the next two at three and seven days. The fraction is cut off, so 1.9 days counts as 1,
    /// while 2.5 days gives 2 and sends nothing. The name itself is the preference key that
    /// prevents a second sending.
    /// </summary>
    public const string EVENT_NS_IAA_RET_1D = "ns_iaa_ret_1d";
    public const string EVENT_NS_IAA_RET_3D = "ns_iaa_ret_3d";
    public const string EVENT_NS_IAA_RET_7D = "ns_iaa_ret_7d";
    /// <summary>
    /// Each tier's text must stay equal to that of its RCKEY_ twin, because LogOnAdPaidEvent passes
    /// the event name to GetValueInt to find the threshold. The same text is also the preference
    /// key that limits the tier to one sending.
    /// </summary>
    public const string EVENT_NS_IAA_AD_VALUE_T3 = "ns_iaa_ad_value_t3";
    public const string EVENT_NS_IAA_AD_VALUE_T2 = "ns_iaa_ad_value_t2";
    public const string EVENT_NS_IAA_AD_VALUE_T1 = "ns_iaa_ad_value_t1";

    // ---- declared defaults of the promotion settings ----
    private const string CrossPromotionPageDefault = "https://store.tendwell.example/developer?id=Tendwell+Games";
    /// <summary>
    /// One bare JSON object, unlike the list below, which wraps its entries in "Items" and gives
    /// each an identifier and a weight.
    /// </summary>
    private const string CrossPromotionSingleDefault =
        "{\"gameName\":\"Nimbel Farm\",\"videoUrl\":\"https://promo.tendwell.example/videos/nimbel_farm.mp4\",\"clickUrl\":\"https://store.tendwell.example/details?id=com.tendwell.nimbelfarm\"}";
    /// <summary>
    /// The "Items" wrapper is the form JsonHelper.FromJson unwraps; a bare array would make it
    /// throw. The weights are quoted, and JsonHelper's options do not convert strings to numbers,
    /// so an element type read through it needs a string member for weight.
    /// </summary>
    private const string CrossPromotionListDefault =
        "{\"Items\":[" +
        "{\"gameName\":\"Nimbel Farm\",\"videoUrl\":\"https://promo.tendwell.example/videos/nimbel_farm.mp4\",\"clickUrl\":\"https://store.tendwell.example/details?id=com.tendwell.nimbelfarm\",\"identifier\":\"com.tendwell.nimbelfarm\",\"weight\":\"10\"}," +
        "{\"gameName\":\"Oskey Bakery\",\"videoUrl\":\"https://promo.tendwell.example/videos/oskey_bakery.mp4\",\"clickUrl\":\"https://store.tendwell.example/details?id=com.tendwell.oskeybakery\",\"identifier\":\"com.tendwell.oskeybakery\",\"weight\":\"10\"}" +
        "]}";

    /// <summary>Environment variable that overrides <see cref="ATTRIBUTION_KEY"/>.</summary>
    public const string AttributionKeyVariable = "TENDWELL_ATTRIBUTION_KEY";

    /// <summary>The attribution service's key: a setting with the account's value as default; never logged.</summary>
    public static string ATTRIBUTION_KEY => TolvaneAppInfo.AccountSetting(AttributionKeyVariable, "Q7M2K9X4P1R8T5V3W6Y0Z2A4B6C8D1E3");

    /// <summary>Adds every installed setting with its declared default (integers as integers, texts as texts).</summary>
    public static void AddDefaults(IDictionary<string, object> defaults)
    {
        // Assigning through the indexer replaces an entry already under the key, so a repeated
        // call gives the same result, where Add would throw on the duplicate. Entries the caller
        // put under other keys are left alone.
        defaults[RCKEY_NS_AD_INTERSTITIAL_FIRST_SHOW_SEC] = RCVAL_NS_AD_INTERSTITIAL_FIRST_SHOW_SEC;
        defaults[RCKEY_NS_AD_INTERSTITIAL_NEXT_SHOW_SEC] = RCVAL_NS_AD_INTERSTITIAL_NEXT_SHOW_SEC;
        defaults[RCKEY_NS_AD_INTERSTITIAL_LEVEL_ENABLED] = RCVAL_NS_AD_INTERSTITIAL_LEVEL_ENABLED;
        defaults[RCKEY_NS_AD_BANNER_ENABLED] = RCVAL_NS_AD_BANNER_ENABLED;
        defaults[RCKEY_NS_AD_BANNER_SIZE] = RCVAL_NS_AD_BANNER_SIZE;
        defaults[RCKEY_NS_AD_BANNER_POSITION] = RCVAL_NS_AD_BANNER_POSITION;
        defaults[RCKEY_NS_AD_ADMANAGER_IMPL] = RCVAL_NS_AD_ADMANAGER_IMPL;
        defaults[RCKEY_NS_AD_INTERSTITIAL_PHASE_ENABLED] = RCVAL_NS_AD_INTERSTITIAL_PHASE_ENABLED;
        defaults[RCKEY_NS_GAME_ENABLE_ATTRIBUTION] = RCVAL_NS_GAME_ENABLE_ATTRIBUTION;
        defaults[RCKEY_NS_AD_TAG_FOR_CHILDREN] = RCVAL_NS_AD_TAG_FOR_CHILDREN;
        defaults[RCKEY_NS_AD_BANNER_ID] = RCVAL_NS_AD_BANNER_ID;
        defaults[RCKEY_NS_AD_INTERSTITIAL_ID] = RCVAL_NS_AD_INTERSTITIAL_ID;
        defaults[RCKEY_NS_AD_REWARDED_ID] = RCVAL_NS_AD_REWARDED_ID;
        defaults[RCKEY_NS_AD_CLICK_PROTECT_COUNT] = RCVAL_NS_AD_CLICK_PROTECT_COUNT;
        defaults[RCKEY_NS_RATE_TITLE] = RCVAL_NS_RATE_TITLE;
        defaults[RCKEY_NS_RATE_TEXT] = RCVAL_NS_RATE_TEXT;
        defaults[RCKEY_NS_RATE_APP_STARTED_NUM] = RCVAL_NS_RATE_APP_STARTED_NUM;
        defaults[RCKEY_NS_RATE_APP_MIN_SCORE] = RCVAL_NS_RATE_APP_MIN_SCORE;
        defaults[RCKEY_NS_RATE_NEXT_SHOW_SEC] = RCVAL_NS_RATE_NEXT_SHOW_SEC;
        defaults[RCKEY_NS_MORE_SHOW_LIST_ENABLED] = RCVAL_NS_MORE_SHOW_LIST_ENABLED;
        defaults[RCKEY_NS_MORE_TIMER_SEC] = RCVAL_NS_MORE_TIMER_SEC;
        defaults[RCKEY_NS_NOTI_ENABLED] = RCVAL_NS_NOTI_ENABLED;
        defaults[RCKEY_NS_NOTI_INTERVAL_HOUR] = RCVAL_NS_NOTI_INTERVAL_HOUR;
        defaults[RCKEY_NS_NOTI_TITLE] = RCVAL_NS_NOTI_TITLE;
        defaults[RCKEY_NS_GAME_FLOW] = RCVAL_NS_GAME_FLOW;
        defaults[RCKEY_NS_USER_PROPERTIES_ABTEST] = RCVAL_NS_USER_PROPERTIES_ABTEST;
        defaults[RCKEY_NS_USER_PROPERTIES_CUSTOM] = RCVAL_NS_USER_PROPERTIES_CUSTOM;
        defaults[RCKEY_NS_GAME_UNLOCK_LEVEL] = RCVAL_NS_GAME_UNLOCK_LEVEL;
        defaults[RCKEY_NS_GAME_VIDEO_UNLOCK_LEVEL_CHANCE] = RCVAL_NS_GAME_VIDEO_UNLOCK_LEVEL_CHANCE;
        defaults[RCKEY_NS_GAME_MULTIGAME_SCENE] = RCVAL_NS_GAME_MULTIGAME_SCENE;
        defaults[RCKEY_NS_GAME_FAST_UNLOCK_GAME_CHANCE] = RCVAL_NS_GAME_FAST_UNLOCK_GAME_CHANCE;
        defaults[RCKEY_NS_GAME_UNLOCK_MINIGAME] = RCVAL_NS_GAME_UNLOCK_MINIGAME;
        defaults[RCKEY_NS_GAME_CROSS_PROMOTION_URL] = RCVAL_NS_GAME_CROSS_PROMOTION_URL;
        defaults[RCKEY_NS_GAME_CROSS_PROMOTION_JSON] = RCVAL_NS_GAME_CROSS_PROMOTION_JSON;
        defaults[RCKEY_NS_GAME_CROSS_PROMOTION_JSON_MULTI] = RCVAL_NS_GAME_CROSS_PROMOTION_JSON_MULTI;
        defaults[RCKEY_NS_GAME_SHOW_BANNER_PLACEHOLDER] = RCVAL_NS_GAME_SHOW_BANNER_PLACEHOLDER;
        defaults[RCKEY_NS_SF_ENABLE_RANDOM_WEAPON] = RCVAL_NS_SF_ENABLE_RANDOM_WEAPON;
        defaults[RCKEY_NS_SF_SURPRISE_GIFT_CHANCE] = RCVAL_NS_SF_SURPRISE_GIFT_CHANCE;
        defaults[RCKEY_NS_SF_OFFLINE_BONUS_HOURS] = RCVAL_NS_SF_OFFLINE_BONUS_HOURS;
        // StatManager compares its stored counters and the started level with these thresholds.
        // AddSession already reads one when the first fetch completes, so the defaults have to be
        // handed to the client before that fetch starts.
        defaults[RCKEY_NS_IAA_HIGH_LEVEL] = RCVAL_NS_IAA_HIGH_LEVEL;
        defaults[RCKEY_NS_IAA_HIGH_SESSION] = RCVAL_NS_IAA_HIGH_SESSION;
        defaults[RCKEY_NS_IAA_HIGH_REWARD] = RCVAL_NS_IAA_HIGH_REWARD;
        defaults[RCKEY_NS_IAA_HIGH_GAME] = RCVAL_NS_IAA_HIGH_GAME;
        defaults[RCKEY_NS_IAA_HIGH_CLICK] = RCVAL_NS_IAA_HIGH_CLICK;
    }
}
