/*
 * Sits between the game-facing TovalineSDK and the Java-calling TovalineSupportAndroid, and passes
 * each call on without checking or changing its arguments. What it does add is a change of name:
 * several operations are called one thing above and another below, so following a call down to its
 * Java method means reading the mapping here. Return values travel back unchanged, including the
 * false, null or 0 that the Android layer gives when it has no activity. Both this object and the
 * one below are made on first use and dropped through their Reset methods.
 */
#pragma warning disable IDE1006 // the publisher SDK's own operation and message names, letter for letter

namespace tovalinesdk;

/// <summary>The middle layer of the SDK bridge: forwards every operation, texts only, to the Android layer.</summary>
public sealed class TovalineSDKImp
{
    /// <summary>
    /// The only state of this layer; getInstance fills it and Reset empties it.
    /// </summary>
    private static TovalineSDKImp? instance;

    private TovalineSDKImp()
    {
    }

    /// <summary>
    /// Fetched for every call, so a reset of the Android layer takes effect here without this
    /// object being rebuilt.
    /// </summary>
    private static TovalineSupportAndroid A => TovalineSupportAndroid.getInstance();

    public static TovalineSDKImp getInstance() => instance ??= new TovalineSDKImp();

    /// <summary>
    /// Null is let through on purpose of the layer below, which tests for it and logs the error.
    /// </summary>
    public void setListener(TovalineSDKListener? listener) => A.setListener(listener);

    /// <summary>
    /// Despite its name, isDebug below is a setter that returns nothing; the same goes for isTest.
    /// </summary>
    public void setDebug(bool isDebug) => A.isDebug(isDebug);

    /// <summary>
    /// The operation text picks the servers and must be sent before init, an order that
    /// TovalineSDK.init keeps.
    /// </summary>
    public void setTest(string operation) => A.isTest(operation);

    public void init(string platAppId, string channel) => A.init(platAppId, channel);

    public void setPackName(string packName) => A.setPackageName(packName);

    public void login(string channel) => A.login(channel);

    public void enterGame(string channel) => A.enterGame(channel);

    public void verifyAccount(string channel) => A.verifyAccount(channel);

    public void loginNewAccount() => A.loginNewAccount();

    public void bind(string channel) => A.bind(channel);

    public void unbind(string channel) => A.unbind(channel);

    public bool isBindFB() => A.isBindFB();

    public bool isBindGoogle() => A.isBindGoogle();

    /// <summary>
    /// The order goods, order, server, role is the one Java receives, as no layer names the
    /// arguments in the call.
    /// </summary>
    public void pay(string goodsId, string cpOrderId, string serverId, string roleId) => A.pay(goodsId, cpOrderId, serverId, roleId);

    public void loadSkuDetails(string ids) => A.loadSkuDetails(ids);

    public void showAd(string unitId) => A.showAd(unitId);

    public bool isReady(string gameSlotId) => A.isReady(gameSlotId);

    /// <summary>
    /// Becomes showMsg below, which is also the name of the Java method.
    /// </summary>
    public void showToast(string msg) => A.showMsg(msg);

    public void getFireBaseToken() => A.getFireBaseToken();

    /// <summary>
    /// Passed one by one into a params array, so this signature is the last place where the
    /// compiler checks that there are eleven texts.
    /// </summary>
    public void buildRole(
        string gameId, string gaid, string uuid, string language, string name, string country, string appversion, string ab_type,
        string ab_value, string channel, string platform) =>
        A.buildRole(gameId, gaid, uuid, language, name, country, appversion, ab_type, ab_value, channel, platform);

    public void onLineTime(string app_version, string value, string pkg_version, string player_id, string game_id) =>
        A.onLineTime(app_version, value, pkg_version, player_id, game_id);

    public void userActionLog(string gameId, string playerId, string uuid, string extend, string action_id) =>
        A.userActionLog(gameId, playerId, uuid, extend, action_id);

    /// <summary>
    /// Eight texts into a params array; the change comes before the id and the new amount after it,
    /// and Java sees that same order.
    /// </summary>
    public void resChange(
        string gameId, string playerId, string uuid, string change_amount, string id, string new_amount, string reason, string extend) =>
        A.resChange(gameId, playerId, uuid, change_amount, id, new_amount, reason, extend);

    public void eventLogin(string gameId, string name, string uid, string language, string country, string app_version) =>
        A.eventLogin(gameId, name, uid, language, country, app_version);

    public void trackEvent(string eventinfo) => A.trackEvent(eventinfo);

    public void trackEvent(string eventName, string eventKey, string eventValue) => A.trackEvent(eventName, eventKey, eventValue);

    public void initData(string ta_app_id) => A.initData(ta_app_id);

    /// <summary>
    /// The numbers were turned into text by TovalineSDK.shopping; a direct caller must supply
    /// culture-neutral text itself.
    /// </summary>
    public void buy(string goodId, string goodName, string goodPrice, string num, string cost_currency_type, string left_currency_type) =>
        A.buy(goodId, goodName, goodPrice, num, cost_currency_type, left_currency_type);

    /// <summary>
    /// The amount and order_lose_efficacy arrive as texts made by TovalineSDK.purchase, and the
    /// eight values keep their order into the params array below.
    /// </summary>
    public void purchase(
        string orderId, string order_money_amount, string entrance, string bundleId, string itemId, string itemName,
        string order_complete_time, string order_lose_efficacy) =>
        A.purchase(orderId, order_money_amount, entrance, bundleId, itemId, itemName, order_complete_time, order_lose_efficacy);

    /// <summary>
    /// This list of twelve is the last one with named parameters; the Android layer sees only an
    /// array.
    /// </summary>
    public void setEventProperties(
        string roleName, string fighting, string level, string role_exp, string max_stage_level, string mapId, string coins_amount,
        string diamond_amount, string vip_level, string guild_id, string guild_name, string guild_level) =>
        A.setEventProperties(
            roleName, fighting, level, role_exp, max_stage_level, mapId, coins_amount, diamond_amount, vip_level, guild_id, guild_name,
            guild_level);

    /// <summary>
    /// Named loginRole below and "login" in Java, so it must not be confused with login(channel),
    /// which ends in "requestLogin".
    /// </summary>
    public void setRoleId(string roleId) => A.loginRole(roleId);

    public void setAccount(string account) => A.setAccount(account);

    public void createAccount() => A.createAccount();

    public void appLogin() => A.appLogin();

    public void quitAccount() => A.quitAccount();

    public void logout() => A.logout();

    /// <summary>
    /// Changes name twice on its way: tracks here, track below, "tracking" in Java.
    /// </summary>
    public void tracks(string eventinfo) => A.track(eventinfo);

    public void setUserInfo(string userinfo) => A.setUser(userinfo);

    /// <summary>
    /// Ends in the Java method "user_setOnce", whereas setUserInfo ends in "user_set".
    /// </summary>
    public void setOnceUser(string userinfo) => A.setOnceUser(userinfo);

    /// <summary>
    /// Makes the Java call "requestExit"; exitGame makes a separate one named "exitGame".
    /// </summary>
    public void exit() => A.exit();

    public string? userId() => A.getUserId();

    public string? getDeviceId() => A.getDeviceId();

    public void callSDKShare(string imgUrl) => A.callSDKShare(imgUrl);

    public string? channelName() => A.getChannelName();

    public string? channelVersion() => A.getChannelVersion();

    /// <summary>
    /// Returns 0 both when Java answers 0 and when there is no activity.
    /// </summary>
    public int channelType() => A.getChannelType();

    public string? SDKVersion() => A.getSDKVersion();

    /// <summary>
    /// A null or empty key gives null from the layer below without a Java call. TovalineSDK has no
    /// method that leads here.
    /// </summary>
    public string? getConfigValue(string? key) => A.getConfigValue(key);

    public void exitGame() => A.exitGame();

    /// <summary>
    /// Clears this layer alone; TovalineSDK.ResetLayers resets all three together.
    /// </summary>
    internal static void Reset() => instance = null;
}
