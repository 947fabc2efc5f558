using Core;
using Engine;

/// <summary>
/// The pause screen over the battle: while it is open the game's time stands still and the fight's
/// ambient loop is silent. It resumes the fight or leaves it without reward. It opens and closes with
/// unscaled timers, so it works at a time scale of 0.
/// </summary>
public sealed class PausePanel : BasePanel
{
    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        Time.TimeScale = 0;
        AudioManager.Instance?.StopLoopAudio(BattleModule.FightingClip);
    }

    public override void OnCLose() => Time.TimeScale = 1;

    /// <summary>Resumes the fight: the ambient loop plays again and the screen closes.</summary>
    public void Resume()
    {
        PlayFightingAudio();
        CloseSelf();
    }

    /// <summary>
    /// Leaves the battle without reward. Time runs again first: the battle rule opens the next screen on
    /// a timer of game time.
    /// </summary>
    public void BackToMain()
    {
        Time.TimeScale = 1;
        BattleModule.Current?.BattleExit(false, 1);
        CloseSelf();
    }

    /// <summary>The fight's ambient loop, until the battle stops it.</summary>
    public void PlayFightingAudio() => AudioManager.Instance?.PlayAudio(BattleModule.FightingClip, 2147483648f, null);
}
