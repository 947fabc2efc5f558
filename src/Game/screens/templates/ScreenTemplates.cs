/*
 * Binds panel class names to the builder methods that create their screens, so the content system
 * can produce a screen from its name alone. Builders are passed as method references, so these
 * lines create no UI objects; building waits until the content system calls one. Most panels are
 * bound directly here, while several feature groups bind their own through a RegisterAll that
 * receives the same ContentSystem.
 */
using Engine.Content;

/// <summary>Registers the template of every screen under its class name, the key it is loaded and looked up by.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Must run before a panel is loaded by name. A new panel needs a line here or in one of the
    /// group classes called below; nameof makes the key follow a class rename, so key and class
    /// cannot drift apart.
    /// </summary>
    public static void RegisterAll(ContentSystem content)
    {
        content.RegisterTemplate(nameof(LoadingPanel), StartupTemplates.BuildLoading);
        content.RegisterTemplate(nameof(ResUpdatePanel), StartupTemplates.BuildResUpdate);
        content.RegisterTemplate(nameof(LoginPanel), StartupTemplates.BuildLogin);
        content.RegisterTemplate(nameof(MainPanel), MainTemplates.BuildMain);
        content.RegisterTemplate(nameof(BattlePanel), BattleTemplates.BuildBattle);
        content.RegisterTemplate(nameof(PausePanel), BattleTemplates.BuildPause);
        content.RegisterTemplate(nameof(SuccessPanel), BattleTemplates.BuildSuccess);
        content.RegisterTemplate(nameof(FailPanel), BattleTemplates.BuildFail);
        content.RegisterTemplate(nameof(StartupFailPanel), StartupTemplates.BuildStartupFail);
        content.RegisterTemplate(nameof(AlertPanel), AlertTemplates.BuildYesNo);
        content.RegisterTemplate(nameof(AlertSurePanel), AlertTemplates.BuildSure);
        content.RegisterTemplate(nameof(AlertTipsPanel), AlertTemplates.BuildTips);
        // Delegated groups keep their own lists of panels, so look inside these classes when a
        // panel has no line here.
        QuestTemplates.RegisterAll(content);
        GuideTemplates.RegisterAll(content);
        content.RegisterTemplate(nameof(DesktopAdPanel), DesktopAdTemplates.Build);
        content.RegisterTemplate(nameof(GMPanel), GMTemplates.BuildGM);
        content.RegisterTemplate(nameof(ChestsPanel), ChestsTemplates.BuildChests);
        content.RegisterTemplate(nameof(ArmysRewardPanel), ChestsTemplates.BuildArmysReward);
        content.RegisterTemplate(nameof(HeroRewardPanel), ChestsTemplates.BuildHeroReward);
        content.RegisterTemplate(nameof(IdleRewardPanel), IdleTemplates.BuildIdleReward);
        content.RegisterTemplate(nameof(HeadhuntPanel), BountyTemplates.BuildHeadhunt);
        content.RegisterTemplate(nameof(TerritoryPanel), BountyTemplates.BuildTerritory);
        content.RegisterTemplate(nameof(ArenaPanel), BountyTemplates.BuildArena);
        content.RegisterTemplate(nameof(ShopPanel), BountyTemplates.BuildShop);
        content.RegisterTemplate(nameof(HeroPanel), HeroTemplates.BuildHeroPanel);
        content.RegisterTemplate(nameof(ArmysInfoPanel), HeroTemplates.BuildArmysInfo);
        content.RegisterTemplate(nameof(HeroInfoPanel), HeroInfoTemplates.BuildHeroInfo);
        CardTemplates.RegisterAll(content);
        HeroSelectTemplates.RegisterAll(content);
        ComposeTemplates.RegisterAll(content);
    }
}
