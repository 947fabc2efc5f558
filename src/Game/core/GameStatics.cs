/*
 * Puts the game's static state back to its starting values by calling the classes' own resets one
 * after another in a single pass. The work lies in those resets; this list only settles which of
 * them run and in what order. Nothing is caught here, so an exception from one call leaves the
 * later ones undone.
 */
using Core;

/// <summary>Clears every static instance of the game, so a fresh run (or test) starts from nothing.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        Events.Reset();
        EventManager.Reset();
        Modules.Reset();
        LoginModule.Reset();
        UserModule.Reset();
        DataManager.Reset();
        Schedules.Reset();
        ResManager.Reset();
        UIManager.Reset();
        AtlasManager.Reset();
        Core.Tween.Tweens.Reset();
        TipsProjection.Reset();
        ViewSize.Reset();
        GameLayers.Define();
        Alert.Reset();
        DebugAlerts.Reset();
        Engine.Hosting.Platform.Current.Fonts.DefaultFont = null;
        LoginPaySDKManager.Reset();
        tovalinesdk.TovalineSDK.ResetLayers();
        Engine.AndroidPlayer.Reset();
        AdsSDKManager.Reset();
        Reporter.Reset();
        ReportDevice.Reset();
        PlatformUtil.Reset();
        PatchPoints.RestoreAll();
        InstalledContent.Reset();
        ResUpdateManager.Reset();
        NetWorks.Reset();
        UserDataChoice.Reset();
        BoardSlots.Reset();
        Slots.Reset();
        EnemySlots.Reset();
        CameralController.Reset();
        BattleContext.ResetDrag();
        CoinEff.Reset();
        PlayerSounds.Reset();
        PlayerScreens.Reset();
        BattleContext.ResetCombat();
        BattleBoards.Reset();
        BattleReports.Reset();
        Core.AnimFSM.BackdropBattle.Reset();
        GameInit.Reset();
        // Drops the cached language container, so the next text lookup asks DataManager for it
        // again.
        LanUtil.Reset();
        // Switches plain, warning and error lines off until the next Init, so a LogUtil.LogError
        // made by a reset below this line writes nothing.
        LogUtil.Reset();
        LocalFiles.Reset();
        Chronar.Reset();
        MathUtil.Reset();
        AudioManager.Reset();
        EffectManager.Reset();
        WorldObjects.Reset();
        GameSceneManager.Reset();
        HotFixObjPool.Reset();
        MonoPool.Reset();
    }
}
