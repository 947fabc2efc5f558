using Core;
using Engine;
using Guide;

/// <summary>
/// The tutorial: the "Guide" object template, whose components are every guide of the game. The chain
/// steps come in the order they happen, numbered by <see cref="GuidesSetting.ResetTaskId"/>; the standalone
/// guides carry level 0, and the card-draw guide comes first so that it hears a screen opening before the
/// steps that answer it with an overlay.
/// </summary>
public static class Tutorial
{
    public const string TemplateKey = "Guide";

    /// <summary>Text ids of the tutorial's lines.</summary>
    public const int TapFight = 10000171;
    public const int DrawCard = 10000172;
    public const int Merge = 10000173;
    public const int StartFight = 10000175;
    public const int Support = 10000176;
    public const int HeroSkill = 10000177;
    public const int CollectReward = 10000178;
    public const int RewardInChest = 10000179;
    public const int TapChests = 10000180;
    public const int OpenChest = 10000181;
    public const int QuestsOpen = 10000189;
    public const int TerritoryOpen = 10000190;
    public const int TapBounty = 10000191;
    public const int StartBounty = 10000192;

    /// <summary>The player level from which the draw hint shows before a battle.</summary>
    public const int DrawHintLevel = 2;

    /// <summary>The player level from which the territory bubble shows (the bounties' unlock).</summary>
    public const int TerritoryLevel = 8;

    /// <summary>
    /// Screens loaded at start: a guide screen that opened late would announce itself after the overlay
    /// of the next step and so close it.
    /// </summary>
    public static readonly string[] PreloadScreens = [nameof(ForceGuidePanel), nameof(GuideAnimPanel)];

    public static void Register(Engine.Content.ContentSystem content) => content.RegisterTemplate(TemplateKey, Build);

    public static GameObject Build()
    {
        // Built inactive: the tasks register when they are enabled, which must come after they are numbered.
        var guide = new GameObject(TemplateKey);
        guide.SetActive(false);
        guide.AddComponent<DontDestory>();
        var setting = guide.AddComponent<GuidesSetting>();
        var standalone = new GameObject("Standalone", guide.Transform);
        Add<ExtractCardTask>(standalone, "DrawHint", t =>
        {
            Point(t, GuideTargets.ExtractCardBtn, DrawCard, Locate.Up);
            t.activeLevel = DrawHintLevel;
        });
        Add<HeroPerformSkillGuideTask>(standalone, "HeroSkill", t => Point(t, GuideTargets.HeroSkillBtn, HeroSkill, Locate.Middle));
        Add<RewardBoxGuideTask>(standalone, "ChestHint", t => Point(t, GuideTargets.ChestBtn, TapChests, Locate.Middle));
        var bountyStart = Add<LingDiSubGuideTask>(standalone, "TerritoryStart", t =>
        {
            Point(t, GuideTargets.HuntStartBtn, StartBounty, Locate.Up);
            t.disActivePanelName = "HeadhuntPanel";
        });
        var bounty = Add<LingDiSubGuideTask>(standalone, "TerritoryBounty", t =>
        {
            Point(t, GuideTargets.HeadhuntBtn, TapBounty, Locate.Up);
            t.nextOpenPanelName = "HeadhuntPanel";
            t.disActivePanelName = "TerritoryPanel";
            t.nextTask = bountyStart;
        });
        Add<LingDiTipsGuideTask>(standalone, "TerritoryBubble", t =>
        {
            t.GenerIdable = false;
            t.guideLevel = TerritoryLevel;
            t.targetName = GuideTargets.TerritoryTab;
            t.lanId = TerritoryOpen;
            t.nextTask = bounty;
        });

        var chain = new GameObject("Chain", guide.Transform);
        Add<EnterMainTask>(chain, "1 Fight", t => Step(t, 1, GuideTargets.FightBtn, TapFight, Locate.Up));
        Add<FirstEnterLevelTask>(chain, "2 Draw", t => Step(t, 1, GuideTargets.ExtractCardBtn, DrawCard, Locate.Up));
        Add<AnimGuideTask>(chain, "3 Merge", t =>
        {
            t.levelId = 1;
            t.lanId = Merge;
            t.effName = "eff_place";
        });
        Add<ActiveGuideTask>(chain, "4 Start", t => Step(t, 1, GuideTargets.BattleFightBtn, StartFight, Locate.Middle));
        Add<BattleStartAddArmyTask>(chain, "5 Support", t => Step(t, 1, GuideTargets.SupportBtn, Support, Locate.Up));
        Add<FirstSuccessTask>(chain, "6 Reward", t => Step(t, 1, GuideTargets.SuccessReceiveBtn, CollectReward, Locate.Up));
        Add<BoxFlyAnimGuideTask>(chain, "7 Flight", t => t.levelId = 2);
        Add<ActiveGuideTask>(chain, "8 Chests", t => Step(t, 2, GuideTargets.ChestBtn, RewardInChest, Locate.Middle));
        Add<PanelOpenGuideTask>(chain, "9 Open", t =>
        {
            Step(t, 2, GuideTargets.OpenArmyBoxBtn, OpenChest, Locate.Up);
            t.panelName = "ChestsPanel";
        });
        Add<EnterMainTask>(chain, "10 Quests", t => Step(t, 3, GuideTargets.TaskBtn, QuestsOpen, Locate.Middle));
        setting.ResetTaskId();
        guide.SetActive(true);
        return guide;
    }

    private static T Add<T>(GameObject parent, string name, Action<T> setup)
        where T : AbstractGuildTask, new() => new GameObject(name, parent.Transform).AddComponent(setup);

    private static void Step(ForceGuideTask task, int level, string target, int lanId, Locate locate)
    {
        task.levelId = level;
        task.targetName = target;
        task.lanId = lanId;
        task.locate = locate;
    }

    private static void Point(ForceGuideTask task, string target, int lanId, Locate locate)
    {
        task.GenerIdable = false;
        Step(task, 0, target, lanId, locate);
    }
}
