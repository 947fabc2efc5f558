/// <summary>Why a balance changed; sent with currency reports.</summary>
public enum Reason
{
    None = 0,
    LevelReward = 1,
    CreateUser = 2,
    HeadHuntReward = 3,
    /// <summary>
    /// Every member has an explicit number and the sequence has gaps (3 to 14, 27 to 122), so
    /// inserting a member shifts no other's number.
    /// </summary>
    Pay = 14,
    Bind = 15,
    CircleQuest = 16,
    Sign = 17,
    Recommend = 18,
    Compensation = 19,
    OpenArmyBox = 20,
    OpenHeroBox = 21,
    IdleReward = 22,
    ExtractBattleCard = 23,
    LuckyExtract = 24,
    DelArmy = 25,
    HeroPromote = 26,
    EnterLevelSync = 27,
    LevelAD = 122,
    ResetQuest = 123,
}
