/// <summary>The reports the economy sends (logins, creations, actions and currency changes).</summary>
public interface IPlayerReports
{
    void SendActionLog(int actionId, Reason reason);

    void SendCurrencyChangeLog(int actionId, int changeValue, int remainValue, Reason reason, string extend);

    void SendLoginLog();

    void SendCreateUserLog(User user);
}
