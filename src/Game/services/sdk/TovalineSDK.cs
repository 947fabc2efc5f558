/*
 * Gives the game a single object for publisher SDK calls and hands each one to TovalineSDKImp,
 * which passes it on to TovalineSupportAndroid and Java. Its own work is small: it turns numbers
 * into culture-neutral text, since the lower layers take texts, and it fixes the order of the two
 * start-up calls in init. Methods with a return value ask Java and answer at once; the void ones
 * return nothing, and any result comes back as a message to the listener. Call setListener before
 * operations whose replies matter, because it gives Java the name of the scene object to answer
 * to.
 */
using System.Globalization;

#pragma warning disable IDE1006 // the publisher SDK's own operation and message names, letter for letter

namespace tovalinesdk;

/// <summary>
/// The facade of the publisher SDK: the one place the game calls it. Every operation goes through the
/// middle layer to one Java call; the SDK answers later by messages to the listener (<see cref="TovalineSDKListener"/>).
/// </summary>
public sealed class TovalineSDK
{
    public const string FACEBOOK = "facebook";
    public const string GOOGLE = "google";
    public const string TOURIST = "tourist";
    public const string LOADING = "loading";
    public const string LOADED = "loaded";
    public const string LOAD_FAILED = "load_failed";
    public const string PLAY_CLOSE = "play_close";
    public const string PLAY_END = "play_end";
    public const string PLAY_FAILED = "play_failed";
    public const string PLAY_SUCCESS = "play_success";
    public const string RELEASE = "Release";
    public const string BETA = "Beta";
    public const string FORMAL = "formal";

    /// <summary>
    /// Made on first use by getInstance and dropped by ResetLayers; it holds no SDK state, so a new
    /// one behaves like the old.
    /// </summary>
    private static TovalineSDK? instance;

    private TovalineSDK()
    {
    }

    /// <summary>
    /// Looked up on every call and not stored, so a facade reference kept across ResetLayers still
    /// reaches the new middle layer.
    /// </summary>
    private static TovalineSDKImp M => TovalineSDKImp.getInstance();

    public static TovalineSDK getInstance() => instance ??= new TovalineSDK();

    /// <summary>
    /// A null listener does not unregister the old one: the Android layer logs an error and makes
    /// no Java call.
    /// </summary>
    public void setListener(TovalineSDKListener? listener) => M.setListener(listener);

    /// <summary>
    /// Reaches Java as the text "1" for true and "2" for false.
    /// </summary>
    public void setDebug(bool isDebug) => M.setDebug(isDebug);

    /// <summary>Tells the SDK which servers to use ("formal" or "Beta"), then initialises it.</summary>
    public void init(string platAppId, string platChannel, string operation)
    {
        // Sends requestABServer ahead of requestInit, so the server choice has been handed over
        // when initialisation starts. Keep this order.
        M.setTest(operation);
        M.init(platAppId, platChannel);
    }

    public void setPackName(string packName) => M.setPackName(packName);

    public void login(string channel) => M.login(channel);

    public void enterGame(string channel) => M.enterGame(channel);

    public void verifyAccount(string channel) => M.verifyAccount(channel);

    public void loginNewAccount() => M.loginNewAccount();

    public void bind(string channel) => M.bind(channel);

    public void unbind(string channel) => M.unbind(channel);

    /// <summary>
    /// Answers straight from Java, and false when there is no activity, so false alone does not
    /// prove that the account is unbound.
    /// </summary>
    public bool isBindFacebook() => M.isBindFB();

    public bool isBindGoogle() => M.isBindGoogle();

    /// <summary>
    /// The four ids are all strings passed on by position, so the compiler won't notice if two are
    /// swapped.
    /// </summary>
    public void pay(string goodsId, string cpOrderId, string serverId, string roleId) => M.pay(goodsId, cpOrderId, serverId, roleId);

    public void loadAllSkuDetails(string ids) => M.loadSkuDetails(ids);

    public void showAd(string adunitID) => M.showAd(adunitID);

    public bool isReady(string adunitID) => M.isReady(adunitID);

    public void showToast(string msg) => M.showToast(msg);

    public void getFireBaseToken() => M.getFireBaseToken();

    /// <summary>
    /// Eleven texts whose order must match in all three layers. The Android layer takes them as a
    /// params array, so a swapped or missing argument would still compile there.
    /// </summary>
    public void buildRole(
        string gameId, string gaid, string uuid, string language, string name, string country, string appversion, string ab_type,
        string ab_value, string channel, string platform) =>
        M.buildRole(gameId, gaid, uuid, language, name, country, appversion, ab_type, ab_value, channel, platform);

    public void onLineTime(string app_version, string value, string pkg_version, string player_id, string game_id) =>
        M.onLineTime(app_version, value, pkg_version, player_id, game_id);

    public void userActionLog(string gameId, string playerId, string uuid, string extend, string action_id) =>
        M.userActionLog(gameId, playerId, uuid, extend, action_id);

    /// <summary>
    /// The amounts are already texts here, unlike those of shopping and purchase, so the caller
    /// chooses their number format.
    /// </summary>
    public void resChange(
        string gameId, string playerId, string uuid, string change_amount, string id, string new_amount, string reason, string extend) =>
        M.resChange(gameId, playerId, uuid, change_amount, id, new_amount, reason, extend);

    public void eventLogin(string gameId, string name, string uid, string language, string country, string app_version) =>
        M.eventLogin(gameId, name, uid, language, country, app_version);

    public void trackEvent(string eventInfo) => M.trackEvent(eventInfo);

    public void trackEvent(string eventName, string eventKey, string eventValue) => M.trackEvent(eventName, eventKey, eventValue);

    public void initData(string ta_app_id) => M.initData(ta_app_id);

    /// <summary>
    /// Called buy in the layers below. A price of 4.99 and a num of 3 travel as "4.99" and "3"; the
    /// int widens to long and so uses the long overload of Text.
    /// </summary>
    public void shopping(string goodId, string goodName, double goodPrice, int num, string cost_currency_type, long left_currency_type) =>
        M.buy(goodId, goodName, Text(goodPrice), Text(num), cost_currency_type, Text(left_currency_type));

    /// <summary>
    /// Only the amount and order_lose_efficacy are converted; order_complete_time is passed on
    /// exactly as the caller wrote it.
    /// </summary>
    public void purchase(
        string orderId, double order_money_amount, string entrance, string bundleId, string itemId, string itemName,
        string order_complete_time, int order_lose_efficacy) =>
        M.purchase(orderId, Text(order_money_amount), entrance, bundleId, itemId, itemName, order_complete_time, Text(order_lose_efficacy));

    /// <summary>
    /// Twelve texts matched by position only, down to the Java call; add or move one in every layer
    /// at once.
    /// </summary>
    public void setEventProperties(
        string roleName, string fighting, string level, string role_exp, string max_stage_level, string mapId, string coins_amount,
        string diamond_amount, string vip_level, string guild_id, string guild_name, string guild_level) =>
        M.setEventProperties(
            roleName, fighting, level, role_exp, max_stage_level, mapId, coins_amount, diamond_amount, vip_level, guild_id, guild_name,
            guild_level);

    /// <summary>
    /// Ends in the Java method "login", which is a different call from the "requestLogin" behind
    /// login(channel).
    /// </summary>
    public void setRoleId(string roleId) => M.setRoleId(roleId);

    public void setAccount(string account) => M.setAccount(account);

    public void createAccount() => M.createAccount();

    public void appLogin() => M.appLogin();

    public void quitAccount() => M.quitAccount();

    /// <summary>
    /// Both spellings make the same requestLogout call.
    /// </summary>
    public void logOut() => M.logout();

    public void logout() => M.logout();

    /// <summary>
    /// Goes to the Java method "tracking", while trackEvent goes to "trackEvent"; the two are not
    /// interchangeable.
    /// </summary>
    public void tracks(string eventInfo) => M.tracks(eventInfo);

    public void setUserInfo(string userinfo) => M.setUserInfo(userinfo);

    public void setOnceUserInfo(string userinfo) => M.setOnceUser(userinfo);

    public void exit() => M.exit();

    /// <summary>
    /// Null when there is no activity, so callers must allow for a missing id.
    /// </summary>
    public string? userId() => M.userId();

    public string? getDeviceId() => M.getDeviceId();

    public void callSDKShare(string imgUrl) => M.callSDKShare(imgUrl);

    public string? channelName() => M.channelName();

    public string? channelVersion() => M.channelVersion();

    public int channelType() => M.channelType();

    public string? SDKVersion() => M.SDKVersion();

    /// <summary>
    /// Subscribed once, when this type is first used; the other two layers have no subscription and
    /// rely on ResetLayers.
    /// </summary>
    static TovalineSDK() => Engine.Runtime.Resetting += ResetLayers;

    /// <summary>Forgets the three layers (tests, and a fresh run in one process).</summary>
    internal static void ResetLayers()
    {
        // Dropping the Android layer is what makes the next call read the current activity again,
        // since that layer keeps the one it was made with.
        instance = null;
        TovalineSDKImp.Reset();
        TovalineSupportAndroid.Reset();
    }

    /// <summary>
    /// "R" writes digits that parse back to the same double, and the invariant culture keeps the
    /// decimal point: 0.5 is "0.5" even where the system writes a comma.
    /// </summary>
    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
