/// <summary>
/// The names under which the controls the tutorial points at register in <c>WorldObjects</c> (each with a
/// <c>WorldObject</c> component whose <c>findName</c> is the name). The screens that own the controls use
/// these constants, so a renamed control cannot silently lose its lesson.
/// </summary>
public static class GuideTargets
{
    /// <summary>Main screen: the fight button of the current level.</summary>
    public const string FightBtn = "FightBtn";

    /// <summary>Main screen: the chests button (the reward flight lands on it).</summary>
    public const string ChestBtn = "ChestBtn";

    /// <summary>Main screen: the daily quests button.</summary>
    public const string TaskBtn = "TaskBtn";

    /// <summary>Tab bar: the territory tab.</summary>
    public const string TerritoryTab = "TerritoryTab";

    /// <summary>Battle screen, before the fight: the button that starts it.</summary>
    public const string BattleFightBtn = "BattleFightBtn";

    /// <summary>Battle screen: the card draw button.</summary>
    public const string ExtractCardBtn = "ExtractCardBtn";

    /// <summary>Battle screen: the support button.</summary>
    public const string SupportBtn = "SupportBtn";

    /// <summary>Battle screen: the hero's skill button.</summary>
    public const string HeroSkillBtn = "HeroSkillBtn";

    /// <summary>Victory screen: the button that collects the reward.</summary>
    public const string SuccessReceiveBtn = "SuccessReceiveBtn";

    /// <summary>Chests screen: the open button of the army chest.</summary>
    public const string OpenArmyBoxBtn = "OpenArmyBoxBtn";

    /// <summary>Territory screen: the bounty entry.</summary>
    public const string HeadhuntBtn = "HeadhuntBtn";

    /// <summary>Bounty screen: the start button of the current stage.</summary>
    public const string HuntStartBtn = "HuntStartBtn";
}
