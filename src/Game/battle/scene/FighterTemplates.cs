using Core.AnimFSM;
using Engine;
using Engine.Content;

namespace Core;

/// <summary>
/// The object templates of the fighters, one per template key the army and hero tables name
/// (<c>unit_N</c>, <c>unit_N_enemy</c>, <c>hero_model_N</c>): a root with the fighter's agent, its
/// controller (side, damage rule, state asset, reach) and a "Mesh" child with its clip player, on which
/// the body's model is put. The templates of the rows of one army type share the type's settings.
/// </summary>
public static class FighterTemplates
{
    public const int AssassinType = 8;
    public const int FlyingDemonType = 11;
    public const int NecromancerType = 12;
    public const int SupportType = 15;

    /// <summary>How much room a fighter's body takes among the others.</summary>
    public const float AgentRadius = 0.3f;

    /// <summary>How far short of its destination a fighter stops (and lands, when it jumps at a target).</summary>
    public const float StoppingDistance = 0.5f;

    /// <summary>Puts the body's model (when the world has one for the key) under the "Mesh" child.</summary>
    public static Action<string, GameObject>? DressModel { get; set; } = BattleLooks.DressFighter;

    /// <summary>Registers a template for every key the loaded army and hero tables name.</summary>
    public static void RegisterAll(ContentSystem content)
    {
        foreach (var row in DataManager.Instance.GetContainer<ArmysContainer>().GetList())
        {
            if (row.Quality != 1)
            {
                continue;
            }

            Register(content, row.Prefab, () => BuildArmy(row, Camp.Player, row.Prefab!));
            Register(content, row.PrefabEnemy, () => BuildArmy(row, Camp.Enemy, row.PrefabEnemy!));
        }

        foreach (var row in DataManager.Instance.GetContainer<HeroModelContainer>().GetList())
        {
            Register(content, row.Prefab, () => BuildHero(row.Prefab!));
        }
    }

    /// <summary>The state asset a type of soldier fights in.</summary>
    public static FSMState StateFor(int armyType) => armyType switch
    {
        AssassinType => new CikeAttackState(),
        FlyingDemonType => new EMoAttackState(),
        NecromancerType => new SiLingFaShiAttackState(),
        SupportType => new SupportArmyAttackState(),
        _ => new CommonAttackState(),
    };

    public static GameObject BuildArmy(ArmysBean row, Camp camp, string key)
    {
        var root = Root(key);
        root.AddComponent<ActorCtl>(c =>
        {
            c.Camp = camp;
            c.damCalType = row.DamCalType;
            c.states = new[] { StateFor(row.ArmyType) };
            c.attackRange = 2;
            c.bottomTrans = true;
        });
        return root;
    }

    public static GameObject BuildHero(string key)
    {
        var root = Root(key);
        var bund = new GameObject("BundEff", root.Transform);
        root.AddComponent<HeroCtl>(c =>
        {
            c.Camp = Camp.Player;
            c.states = new FSMState[] { new CommonAttackState() };
            c.attackRange = 2;
            c.BundEff = bund;
        });
        return root;
    }

    private static GameObject Root(string key)
    {
        var root = new GameObject(key) { Layer = GameLayers.Actor };
        root.AddComponent<NavMeshAgent>(a =>
        {
            a.Enabled = false;
            a.Radius = AgentRadius;
            a.StoppingDistance = StoppingDistance;
        });
        var mesh = new GameObject(ActorCtl.MeshName, root.Transform);
        DressModel?.Invoke(key, mesh);
        return root;
    }

    private static void Register(ContentSystem content, string? key, Func<GameObject> build)
    {
        if (!string.IsNullOrEmpty(key) && !content.HasTemplate(key))
        {
            content.RegisterTemplate(key, build);
        }
    }
}

/// <summary>The grounds of the battle rules, registered as templates of their names.</summary>
public static class GroundTemplates
{
    public static readonly string[] Names = { "GreenGround", "shamoGround", "bingyuanGround" };

    /// <summary>The walkable area of a ground (x by z), around the two boards.</summary>
    public static readonly System.Numerics.Vector2 WalkableSize = new(30, 44);

    /// <summary>Dresses a ground (its look comes from the world layer when it has one).</summary>
    public static Action<string, GameObject>? DressGround { get; set; } = BattleLooks.DressGround;

    public static void RegisterAll(ContentSystem content)
    {
        foreach (var name in Names)
        {
            if (!content.HasTemplate(name))
            {
                content.RegisterTemplate(name, () =>
                {
                    var ground = new GameObject(name);
                    ground.Layer = GameLayers.Ground;
                    ground.AddComponent<NavArea>(a => a.Size = WalkableSize);
                    DressGround?.Invoke(name, ground);
                    return ground;
                });
            }
        }
    }
}
