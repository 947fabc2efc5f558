using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The hero's fighter controller: the active-skill cooldown (real time) that the skill button and the
/// automatic mode go through, the report of its hit points, and the body contacts handed to its skills.
/// The hero's skills act only in the fight.
/// </summary>
public sealed class HeroCtl : ActorCtl
{
    /// <summary>How far (in units) beyond the two bodies' own room the hero's trigger volume reaches.</summary>
    public const float ContactMargin = 0.25f;

    public readonly PairValue<int, int> pv = new(0, 0);

    /// <summary>Real time since start-up at which the active skill is usable again.</summary>
    public float SkillCDTime;

    /// <summary>Template value: the effect object under the hero.</summary>
    public GameObject? BundEff;

    private readonly HashSet<ActorCtl> touching = new();
    private readonly List<ActorCtl> touchBuffer = new();

    public override void BattleStart()
    {
        base.BattleStart();
        SkillCDTime = Time.RealTimeSinceStartup + Global.StartSkillCD;
        Events.Inst.Dispatch(EventType.PerformSkill, Global.StartSkillCD);
    }

    public override void ReduceHp(int hp)
    {
        base.ReduceHp(hp);
        pv.Value1 = this.hp;
        pv.Value2 = maxHp;
        Events.Inst.Dispatch(EventType.HeroHpChange, pv);
    }

    public bool IsSkillCD() => Time.RealTimeSinceStartup < SkillCDTime;

    /// <summary>The largest cooldown of the hero's skills.</summary>
    public float GetCDTime()
    {
        var cd = 0f;
        for (var i = 0; skills is not null && i < skills.Count; i++)
        {
            cd = MathF.Max(cd, skills[i].GetCDTime());
        }

        return cd;
    }

    /// <summary>The skill command: every skill is asked; when one acted, the pose, the cooldown and the event.</summary>
    public void PerformSkill()
    {
        if (IsDie || IsSkillCD() || BattleModule.Current is not { battleState: BattleState.InBattle })
        {
            return;
        }

        var acted = false;
        for (var i = 0; skills is not null && i < skills.Count; i++)
        {
            acted |= skills[i].PerformSkill();
        }

        if (!acted)
        {
            return;
        }

        PlayAnim("Skill1", 0, false);
        var cd = GetCDTime();
        SkillCDTime = Time.RealTimeSinceStartup + cd;
        Events.Inst.Dispatch(EventType.PerformSkill, cd);
    }

    /// <summary>Another body entered the hero's trigger volume.</summary>
    public void OnContact(ActorCtl? other)
    {
        if (other is null || other.IsDie)
        {
            return;
        }

        for (var i = 0; skills is not null && i < skills.Count; i++)
        {
            if (skills[i] is HeroSkill skill)
            {
                skill.OnTriggerEnter(other);
            }
        }
    }

    public override void OnRecyclele()
    {
        base.OnRecyclele();
        touching.Clear();
    }

    /// <summary>
    /// The trigger volume: every fighter of the other side whose body comes within reach (the two bodies'
    /// room and <see cref="ContactMargin"/>) is reported once when it enters. Its own side never touches
    /// it, as if always on the "Friend" layer, so the bull's charge throws back enemies only.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!fightStart || IsDie || BattleModule.Current?.GetList(GetOppositeCamp()) is not { } others)
        {
            return;
        }

        touchBuffer.Clear();
        var here = Position;
        var own = Agent?.Radius ?? 0;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            var reach = own + (other.Agent?.Radius ?? 0) + ContactMargin;
            var inside = !other.IsDie && Vector3.DistanceSquared(here, other.Position) <= reach * reach;
            if (inside && touching.Add(other))
            {
                touchBuffer.Add(other);
            }
            else if (!inside)
            {
                touching.Remove(other);
            }
        }

        foreach (var other in touchBuffer)
        {
            OnContact(other);
        }
    }
}
