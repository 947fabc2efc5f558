/*
 * Gives player actions distinct compile-time numbers, with no logic or state; the compiler copies
 * a constant's value into the code that uses it, so an assembly built separately keeps the old
 * number until it is recompiled.
 */
namespace Core;

/// <summary>The player actions carried in the "behavior" report record.</summary>
public static class ActionId
{
    /// <summary>
    /// The values run without a gap from here to EnterLevel, 106 to 128.
    /// </summary>
    public const int RequestPay = 106;
    public const int PayResult = 107;
    public const int ExtractCard = 108;
    public const int ComposeArmy = 109;
    public const int UnlockEpicArmy = 110;
    public const int UnlockLegendArmy = 111;
    public const int UnlockEpicHero = 112;
    public const int UnlockLegendHero = 113;
    public const int HeroLevelUp = 114;
    public const int IdleReward = 115;
    public const int GoldRewardNormal = 116;
    public const int GoldRewardHard = 117;
    public const int DailyQuest = 118;
    public const int DailyQuestReward = 119;
    public const int LuckTimeTriggered = 120;
    public const int ClickAd = 121;
    public const int PlayADSuccess = 122;
    public const int PlayADFail = 123;
    public const int ArmyBoxAdsSpeedUp = 124;
    public const int ArmyBoxMoneySppedUp = 125;
    public const int HeroBoxAdsSpeedUp = 126;
    public const int HeroBoxMoneySppedUp = 127;
    public const int EnterLevel = 128;
    /// <summary>
    /// Outside the consecutive run: the number after EnterLevel's 128 is 129, not 10002.
    /// </summary>
    public const int Login = 10001;
}
