using System.Numerics;
using Core.AnimFSM;
using Engine;
using Engine.Tweening;

namespace Core;

/// <summary>
/// The controller on every fighter: its combat values, side, state bits, attribute layers, skills, state
/// machine, agent and clip player, and every fighter verb (attack, take damage, heal, die, move, be
/// knocked back, animate, hide, fly). The state machine decides when to attack and where to go; the
/// controller decides what an attack and a hit do.
/// <para>
/// Fighters are pooled: <see cref="OnRecyclele"/> stops the skills and the machine, kills the tweens and
/// routines, restores the agent and empties the fighter's own buff layer and buff ids, so a reused fighter
/// starts clean; the end timers of buffs from an earlier life do nothing to it.
/// </para>
/// </summary>
public partial class ActorCtl : Behaviour, IRecycleable
{
    /// <summary>The height above a fallen enemy at which its reward effect shows.</summary>
    public static readonly Vector3 Eff_Offset = new(0, 2, 0);

    public static readonly AttrCalType[] CAL_TYPES =
        { AttrCalType.Origin, AttrCalType.Skill, AttrCalType.Buff, AttrCalType.Global, AttrCalType.Level };

    public int Id;
    public int actorName;
    public int maxHp = 10;
    public int hp = 10;
    public int def = 10;
    public int atk = 2;
    public float AtkSpeed;
    public float FinalDamageReducePer;
    public float dmgWidth = 1;
    public float dmgLength;

    /// <summary>Template value: 1 the damage rule without defence, any other the rule with defence.</summary>
    public float damCalType;

    /// <summary>Template value: the side.</summary>
    public Camp Camp;

    /// <summary>Template value: the state assets; the first is the default. Each fighter works on private copies.</summary>
    public FSMState[] states = Array.Empty<FSMState>();

    /// <summary>Template value (a reach in units), squared when the fighter is created; then set by the factory.</summary>
    public float attackRange;

    public int state;
    public List<AbstractSkill>? skills;
    public readonly Dictionary<AttrCalType, AttributeData> attrs = new();
    public bool firstInit = true;
    public int performCount;
    public ActorCtl? Target;
    public bool isCloseCombat;

    /// <summary>Template value: the template has a ground effect mount.</summary>
    public bool bottomTrans;

    public EffectConfigBean? attackEffectBean;
    public NavMeshAgent? Agent;
    public string? animName;
    public bool fightStart;
    public FSMMachine? machine;
    public int firstAttackCount;
    public GameObject? idleEff;
    public SkillEffect? SkillEffect;
    public Action<DamageResult>? OnDamageEvent;
    public readonly HashSet<int> buffs = new();

    private readonly Action<ActorCtl> hitWithAtk;
    private Animator? player;
    private bool playerSearched;
    private GameObject? mesh;
    private bool meshSearched;
    private Coroutine? beatBack;
    private Action? flightEnded;
    private int flightLife;

    /// <summary>The buffs a fighter has room for before its set of buff ids grows.</summary>
    private const int BuffRoom = 8;

    public ActorCtl()
    {
        hitWithAtk = victim => Damage(victim, atk);

        // The fighter's own layers and buff ids come with the fighter, so that its first buff in a fight allocates nothing.
        attrs[AttrCalType.Origin] = new AttributeData(AttrType.All.Length);
        attrs[AttrCalType.Buff] = new AttributeData(AttrType.All.Length);
        buffs.EnsureCapacity(BuffRoom);
    }

    /// <summary>Counts the fighter's lives in the pool; timers of an earlier life leave a reused fighter alone.</summary>
    public int Life { get; private set; }

    public bool IsDie => hp <= 0;

    public Vector3 Position => Transform.Position;

    /// <summary>The facing direction on the ground plane (+z turned by the object's rotation).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    public bool IsActive => !IsDestroyed && GameObject.ActiveInHierarchy;

    public float AttackRange
    {
        get => firstAttackCount > 0 ? float.MaxValue : attackRange;
        set => attackRange = value;
    }

    public bool IsCloseCombat
    {
        get => firstAttackCount <= 0 && isCloseCombat;
        set => isCloseCombat = value;
    }

    public EffectConfigBean? AttackEffectBean
    {
        get => attackEffectBean;
        set => attackEffectBean = value;
    }

    /// <summary>Prepares the fighter for use; a battle fighter registers with the battle module.</summary>
    public void Init(int id, Vector3 pos, Quaternion rotation, bool isBattleArmy)
    {
        Id = id;
        SetPos(pos);
        performCount = 0;
        state = 0;
        Transform.Rotation = rotation;

        // The model dresses by star level: the last two digits of an army id (a hero id's are its level).
        GameObject.GetComponent<FighterLook>()?.SetStar(id % 100);
        if (machine is null)
        {
            machine = new FSMMachine();
            foreach (var s in states)
            {
                s.Init(this);
                machine.AddState(s);
            }

            if (states.Length > 0)
            {
                machine.SetDefaultState(states[0]);
            }
        }

        playerSearched = player is not null;
        GetGPUPlayer();
        BeginIdle(true);
        if (isBattleArmy)
        {
            BattleModule.Current?.AddActor(this);
        }
    }

    /// <summary>The fight begins for this fighter: agent on, skills started, attributes computed.</summary>
    public virtual void BattleStart()
    {
        fightStart = true;
        if (Agent is not null)
        {
            Agent.Enabled = true;
        }

        SkillsStart();
        CalAttribute();
        RecycleEffect();
    }

    /// <summary>Starts the state machine of a fighter that joins a running fight.</summary>
    public void AIStart() => machine?.StartFSFM();

    public void AddSkill(AbstractSkill? skill)
    {
        if (skill is null)
        {
            return;
        }

        (skills ??= new List<AbstractSkill>()).Add(skill);
    }

    public void SkillsStart()
    {
        for (var i = 0; skills is not null && i < skills.Count; i++)
        {
            skills[i].SkillStart();
        }
    }

    public void SkillsStop()
    {
        for (var i = 0; skills is not null && i < skills.Count; i++)
        {
            skills[i].SkillStop();
        }
    }

    /// <summary>Reset when the object goes back to the pool.</summary>
    public virtual void OnRecyclele()
    {
        RecycleEffect();
        machine?.StopFSM();
        SkillsStop();
        SkillEffect?.Stop();
        SkillEffect = null;
        Target = null;
        // The routine object stays, for the knock-backs of the body's next life.
        StopCoroutine(beatBack);
        TweenSystem.Kill(Transform);
        if (GetMesh() is { } body)
        {
            TweenSystem.Kill(body.Transform);
            body.Transform.LocalPosition = Vector3.Zero;
            body.SetActive(true);
        }

        if (Agent is not null)
        {
            Agent.UpdateRotation = true;
            Agent.IsStopped = true;
            Agent.ResetPath();
            Agent.Enabled = false;
        }

        // Buffs without an end, and those still running, are taken off with the fighter's old life.
        attrs.GetValueOrDefault(AttrCalType.Buff)?.Clear();
        buffs.Clear();
        state = 0;
        Life++;
    }

    public AttributeData? GetAttr(AttrCalType type, bool create)
    {
        switch (type)
        {
            case AttrCalType.Global:
                return BattleContext.GetExtendAttr(Camp);
            case AttrCalType.Level:
                return BattleContext.GetLevelAttr(Camp);
        }

        if (!attrs.TryGetValue(type, out var layer) && create)
        {
            layer = new AttributeData();
            attrs[type] = layer;
        }

        return layer;
    }

    public void SetAttr(int attrType, float value)
    {
        switch (attrType)
        {
            case AttrType.Atk:
                atk = (int)value;
                break;
            case AttrType.AtkSpeed:
                AtkSpeed = value;
                break;
            case AttrType.MoveSpeed:
                if (Agent is not null)
                {
                    Agent.Speed = value;
                }

                break;
            case AttrType.FinalDamageReducePer:
                FinalDamageReducePer = value;
                break;
        }
    }

    /// <summary>
    /// Recomputes attack, attack interval, walking speed and damage scale: the sum over the layers times
    /// (1 + the percentage sum). A negative attack-speed percentage lengthens the interval by (1 + |p|);
    /// a positive one shortens it, dividing by (1 + p).
    /// </summary>
    public void CalAttribute()
    {
        foreach (var type in AttrType.CalAttrTypes)
        {
            var perType = AttrType.GetPerAttType(type);
            var total = 0f;
            var p = 0f;
            foreach (var layerType in CAL_TYPES)
            {
                if (GetAttr(layerType, false) is not { } layer)
                {
                    continue;
                }

                total += layer.Get(type);
                if (perType >= 0)
                {
                    p += layer.Get(perType);
                }
            }

            var value = type != AttrType.AtkSpeed ? total * (1 + p)
                : p <= 0 ? total * (1 + MathF.Abs(p))
                : total / (1 + p);
            SetAttr(type, value);
        }
    }

    public void AddState(int s) => MathUtil.AddState(ref state, s);

    public void RemoveState(int s) => MathUtil.RemoveState(ref state, s);

    public bool IsState(int s) => MathUtil.IsState(ref state, s);

    public void AddBuff(int buffId) => buffs.Add(buffId);

    public void RemoveBuff(int buffId) => buffs.Remove(buffId);

    public bool HasBuff(int buffId) => buffs.Contains(buffId);

    /// <summary>Replaces the fighter's lasting skill effect.</summary>
    public void SetEffect(SkillEffect effect)
    {
        SkillEffect?.Stop();
        SkillEffect = effect;
        effect.ChangeListener(true);
    }

    public Camp GetOppositeCamp() => Camp == Camp.Player ? Camp.Enemy : Camp.Player;

    public bool Attackable() => !IsDie && !IsState(ActorState.Invincible);

    /// <summary>Takes the agent, readies the knock-back, squares the template's reach and copies the state assets.</summary>
    protected override void OnCreate()
    {
        Agent = GameObject.GetComponent<NavMeshAgent>();

        // The knock-back's routine and slide, made with the body rather than at its first blow in a fight.
        beatBack = ReserveCoroutine();
        beatBackSlide = new BeatBackSlide(this);
        AttackRange = attackRange > 0 ? attackRange * attackRange : MathF.Pow(2, 31);
        var copies = new FSMState[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            copies[i] = states[i].Clone();
        }

        states = copies;
    }
}
