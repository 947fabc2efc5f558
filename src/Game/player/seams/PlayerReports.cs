using Engine;

/// <summary>
/// Seam for event reporting: the economy reports through <see cref="Sink"/>, which sends nothing until
/// the reporter is wired in.
/// </summary>
public static class PlayerReports
{
    public static IPlayerReports Sink { get; set; } = new Silent();

    static PlayerReports() => Runtime.Resetting += Reset;

    internal static void Reset() => Sink = new Silent();

    /// <summary>The report action numbers the economy sends.</summary>
    public static class Actions
    {
        public const int ComposeArmy = 109;
        public const int UnlockEpicArmy = 110;
        public const int UnlockLegendArmy = 111;
        public const int UnlockEpicHero = 112;
        public const int UnlockLegendHero = 113;
        public const int HeroLevelUp = 114;
        public const int IdleReward = 115;
        public const int Login = 10001;
    }

    private sealed class Silent : IPlayerReports
    {
        public void SendActionLog(int actionId, Reason reason)
        {
        }

        public void SendCurrencyChangeLog(int actionId, int changeValue, int remainValue, Reason reason, string extend)
        {
        }

        public void SendLoginLog()
        {
        }

        public void SendCreateUserLog(User user)
        {
        }
    }
}
