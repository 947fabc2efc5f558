using Core;

/// <summary>
/// A shown model's skill: half a second after <see cref="PlayAnim"/> it plays "Skill1", then polls every
/// 0.1 s until the clip's loop has ended and cross-fades back to "Idle". <see cref="StopTime"/> drops both
/// steps (a switch, a close).
/// </summary>
public sealed class SkillPlayback
{
    public const float Delay = 0.5f;
    public const float Poll = 0.1f;

    public Timer? timer1;
    public Timer? timer2;

    public void PlayAnim(Func<HeroCtl?> hero)
    {
        StopTime();
        timer1 = Schedules.AddTimer(Delay, () =>
        {
            timer1 = null;
            if (hero() is not { } ctl)
            {
                return;
            }

            ctl.PlayAnim("Skill1", 0, false);
            timer2 = Schedules.AddTimer(0, () => Tick(ctl)).SetLoop(-1, Poll);
        });
    }

    public void StopTime()
    {
        Schedules.CancelTimer(ref timer1);
        Schedules.CancelTimer(ref timer2);
    }

    private void Tick(HeroCtl ctl)
    {
        if (ctl.GetGPUPlayer() is { IsLoopEnd: true } || ctl.IsDestroyed)
        {
            Schedules.CancelTimer(ref timer2);
            ctl.AnimTransition("Idle");
        }
    }
}
