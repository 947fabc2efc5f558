using System.Runtime.CompilerServices;
using Core;
using Engine;

/// <summary>
/// Clears, with every fresh engine, the statics of the battle flow, the platform services and the world
/// layer that do not yet register their own reset with <see cref="Runtime.Resetting"/> (each line goes
/// once its class registers itself), and the blackboard, whose parts share one class.
/// </summary>
internal static class MergedLayerResets
{
    [ModuleInitializer]
    internal static void Register() => Runtime.Resetting += Reset;

    private static void Reset()
    {
        GameLayers.Define();
        tovalinesdk.TovalineSDK.ResetLayers();
        AndroidPlayer.Reset();
        AdsSDKManager.Reset();
        Reporter.Reset();
        ReportDevice.Reset();
        PlatformUtil.Reset();
        PatchPoints.RestoreAll();
        InstalledContent.Reset();
        BattleContext.ResetCombat();
        BattleContext.ResetDrag();
        BattleBoards.Reset();
        Core.AnimFSM.BackdropBattle.Reset();
    }
}
