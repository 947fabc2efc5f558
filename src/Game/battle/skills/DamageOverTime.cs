namespace Core;

/// <summary>
/// The burn of an army skill row (<c>LastDmgCount</c> &gt; 0): a tick at once, then <c>LastDmgCount</c> more (the first on the
/// timer service's next pass, then one every <c>LastDmgInterval</c>), each hurting the attacker's foes around the centre fighter.
/// It stops for good once the attacker has died or gone back to its pool. Burns are pooled and keep their delegates for life,
/// so that a burn allocates nothing once the pool has grown.
/// </summary>
internal sealed class DamageOverTime
{
    private static readonly Stack<DamageOverTime> Free = new();

    private readonly Action tick;
    private readonly Action<ActorCtl> hit;
    private ActorCtl? attacker;
    private ActorCtl? centre;
    private ArmySkillBean? row;
    private int life;
    private int ticksLeft;
    private bool stopped;

    private DamageOverTime()
    {
        tick = Tick;
        hit = Hit;
    }

    public static void Start(ActorCtl attacker, ActorCtl centre, ArmySkillBean row)
    {
        var burn = Free.Count > 0 ? Free.Pop() : new DamageOverTime();
        burn.attacker = attacker;
        burn.centre = centre;
        burn.row = row;
        burn.life = attacker.Life;
        burn.ticksLeft = 1 + row.LastDmgCount;
        burn.stopped = false;
        Schedules.RunLater(0, burn.tick, row.LastDmgCount, row.LastDmgInterval);
    }

    private void Tick()
    {
        var a = attacker!;
        ticksLeft--;
        try
        {
            stopped |= a.IsDie || a.Life != life;
            if (!stopped)
            {
                BattleModule.Current?.ActOnCircleActors(centre!, centre!.Position, a.GetOppositeCamp(), row!.Width, hit, int.MaxValue);
            }
        }
        finally
        {
            if (ticksLeft <= 0)
            {
                attacker = null;
                centre = null;
                row = null;
                Free.Push(this);
            }
        }
    }

    private void Hit(ActorCtl victim)
    {
        var a = attacker!;
        a.Damage(victim, row!.LastDmg);
        if (row.BeatBackDistance > 0)
        {
            victim.BeatBack(a, row.BeatBackDistance);
        }
    }
}
