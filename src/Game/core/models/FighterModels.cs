using System.Numerics;
using Engine;
using Engine.Content;

namespace Core;

/// <summary>What a fighter template was built from, handed to <see cref="FighterModels.Built"/>.</summary>
public sealed record FighterBuild(
    GameObject Root, string Key, FighterDesign Design, bool IsEnemy, bool IsHero, int ArmyType, bool IsBackdrop = false);

/// <summary>
/// The fighter templates: every army type on both sides and every hero line, built in code and registered
/// with the content system under their keys. A model is: the root (a navigation agent, a body collider on
/// the "Actor" layer, a blob shadow, its <see cref="FighterLook"/>), the child "Mesh" (the visible body,
/// which hiding and flying move, with the <see cref="Animator"/> and its clips) and the child "bottomTrans"
/// at the feet. Heroes' bodies are triggers, so that they report the fighters they touch. The battle adds
/// its own components to each new instance through <see cref="Built"/>.
/// </summary>
public static class FighterModels
{
    public const string MeshChild = "Mesh";
    public const string BottomChild = "bottomTrans";

    /// <summary>
    /// How much larger than modelled every fighter stands: the parts are modelled for 1.6-unit cells and the
    /// board's tiles are 3.6 units wide. Body, height, radius and shadow all grow by it, here alone.
    /// </summary>
    public const float WorldScale = 2.25f;

    private static readonly MeshMaterial Lit = new("FighterLit");
    private static readonly MeshMaterial Glow = new("FighterGlow") { Mode = SurfaceMode.Unlit };
    private static readonly Dictionary<string, FighterParts> Parts = new();

    /// <summary>Raised for every fighter instance right after it is built, before its first frame.</summary>
    public static event Action<FighterBuild>? Built;

    /// <summary>Every fighter template key with its look: the units of both sides, then the heroes.</summary>
    public static IEnumerable<(string Key, FighterDesign Design, bool Enemy, bool Hero, int ArmyType)> All()
    {
        foreach (var (type, design) in FighterCatalog.Armies)
        {
            yield return (FighterCatalog.UnitKey(type, false), design, false, false, type);
            yield return (FighterCatalog.UnitKey(type, true), design, true, false, type);
        }

        foreach (var (line, design) in FighterCatalog.Heroes)
        {
            yield return (FighterCatalog.HeroKey(line), design, false, true, 0);
        }
    }

    public static void RegisterAll(ContentSystem content)
    {
        foreach (var (key, design, enemy, hero, type) in All())
        {
            content.RegisterTemplate(key, () => Build(key, design, enemy, hero, type));
        }

        foreach (var (key, type, enemy) in FighterCatalog.Backdrops)
        {
            content.RegisterTemplate(key, () => Build(key, FighterCatalog.Armies[type], enemy, false, type, true));
        }
    }

    /// <summary>
    /// Builds one fighter as its template describes; a <paramref name="backdrop"/> fighter of the main screen
    /// lives on the layer the model camera alone draws.
    /// </summary>
    public static GameObject Build(string key, FighterDesign design, bool enemy, bool hero, int armyType, bool backdrop = false)
    {
        if (!Parts.TryGetValue(key, out var parts))
        {
            parts = FighterParts.Build(key, design, enemy);
            Parts[key] = parts;
        }

        var root = new GameObject(key) { Layer = backdrop ? GameLayers.Model : GameLayers.Actor };
        var scale = design.Scale * WorldScale;
        var radius = design.Radius * WorldScale;
        var height = parts.Height * scale;
        root.AddComponent<NavMeshAgent>(a =>
        {
            a.Radius = radius;
            a.Height = height;
            a.Speed = 2f;
            a.AngularSpeed = 540f;
            a.Acceleration = 12f;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            c.Height = MathF.Max(height, radius * 2);
            c.Center = new Vector3(0, c.Height / 2, 0);
            c.IsTrigger = hero;
        });
        if (hero)
        {
            root.AddComponent<Rigidbody>();
        }

        root.AddComponent<BlobShadow>(s => s.Radius = radius * 1.5f);
        var look = root.AddComponent<FighterLook>(l =>
        {
            l.ModelName = design.Name;
            l.IsEnemy = enemy;
        });

        var mesh = new GameObject(MeshChild, root.Transform) { Layer = root.Layer };
        _ = new GameObject(BottomChild, root.Transform);
        var joints = new Transform[FighterJoints.Count];
        var silver = new List<GameObject>();
        var gold = new List<GameObject>();
        // Every joint first, then each under its parent (a joint may hang from one made after it).
        for (var i = 0; i < FighterJoints.Count; i++)
        {
            joints[i] = new GameObject(FighterJoints.Names[i], mesh.Transform) { Layer = root.Layer }.Transform;
        }

        for (var i = 0; i < FighterJoints.Count; i++)
        {
            var joint = joints[i];
            if (parts.Parents[i] >= 0)
            {
                joint.SetParent(joints[parts.Parents[i]], false);
            }

            joint.LocalPosition = parts.RestPositions[i];
            joint.LocalRotation = parts.RestRotations[i];
            Attach(joint.GameObject, parts.Solid[i], Lit);
            Attach(joint.GameObject, parts.Glow[i], Glow, "Glow");
            if (Attach(joint.GameObject, parts.Silver[i], Lit, "Silver") is { } s)
            {
                silver.Add(s);
            }

            if (Attach(joint.GameObject, parts.Gold[i], Lit, "Gold") is { } g)
            {
                gold.Add(g);
            }
        }

        joints[FighterJoints.Body].LocalScale = new Vector3(scale);
        look.Bind(joints[FighterJoints.Body], scale, silver, gold);
        var animator = mesh.AddComponent<Animator>();
        animator.SetRig(joints);
        foreach (var clip in FighterClips.For(design))
        {
            animator.AddClip(clip);
        }

        animator.Play(Global.Idle);
        Built?.Invoke(new FighterBuild(root, key, design, enemy, hero, armyType, backdrop));
        return root;
    }

    /// <summary>Puts <paramref name="mesh"/> on the joint, or on a child named <paramref name="child"/>; nothing without a mesh.</summary>
    private static GameObject? Attach(GameObject joint, Mesh? mesh, MeshMaterial material, string? child = null)
    {
        if (mesh is null)
        {
            return null;
        }

        var holder = child is null ? joint : new GameObject(child, joint.Transform) { Layer = joint.Layer };
        holder.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return holder;
    }
}
