/*
 * Builds the crowd that both benchmark runs measure. The constructor fills the world once and
 * keeps the agents, the animators and the camera; the caller then runs Retarget before each world
 * step, and the headless run adds CastRays after it. The caller passes in the random source, so a
 * fixed seed repeats the same sequence of numbers.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

/// <summary>A battle-sized scene: a ground, a camera and a light, and 100 fighters of both sides cycling their clips.</summary>
public sealed class BenchScene
{
    public const int RaysPerFrame = 100;

    private static readonly string[] Clips = { Global.Idle, Global.Move, Global.Attack, Global.Skill1, Global.Win };
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<Animator> animators = new();
    private readonly Camera camera;
    private int frame;

    public BenchScene()
    {
        GameLayers.Define();
        FighterModels.RegisterAll(ContentSystem.Instance);
        GroundModels.RegisterAll(ContentSystem.Instance);
        ContentSystem.Instance.InstantiateNow(GroundModels.Green, Vector3.Zero, Quaternion.Identity, null, out _);
        camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.FieldOfView = 40);
        camera.Transform.Position = new Vector3(0, 16, -14);
        camera.Transform.LookAt(Vector3.Zero);
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(55, 35, 0);

        // Must not be empty: the loop takes i % keys.Count from its second pass on.
        var keys = FighterModels.All().Where(f => !f.Hero).Select(f => f.Key).ToList();
        for (var i = 0; i < 100; i++)
        {
            var key = i == 0 ? FighterCatalog.HeroKey(1) : keys[i % keys.Count];
            // Ten columns by ten rows centred on the origin: i = 37 is column 7, row 3, so x = 2.5
            // * 1.6 = 4 and z = -1.5 * 2.2 = -3.3.
            var at = new Vector3(((i % 10) - 4.5f) * 1.6f, 0, ((i / 10) - 4.5f) * 2.2f);
            var fighter = ContentSystem.Instance.InstantiateNow(key, at, Quaternion.Identity, null, out _)!;
            fighter.GetComponent<FighterLook>()!.SetStar(1 + (i % 9));
            agents.Add(fighter.GetComponent<NavMeshAgent>()!);
            animators.Add(fighter.GetComponentInChildren<Animator>()!);
        }
    }

    /// <summary>Sends agents that arrived to new points and changes some clips (a few a frame, as a battle does).</summary>
    public void Retarget(Random random)
    {
        frame++;
        // Visits one agent in ten per call, so an agent is looked at again ten calls later; the
        // first call takes 1, 11, up to 91.
        for (var i = frame % 10; i < agents.Count; i += 10)
        {
            var agent = agents[i];
            if (!agent.HasPath || agent.RemainingDistance <= agent.StoppingDistance + 0.1f || agent.IsBlockedByCrowd)
            {
                agent.SetDestination(new Vector3((random.NextSingle() - 0.5f) * 18, 0, (random.NextSingle() - 0.5f) * 26));
            }
        }

        // One animator per call, and the clip moves on only after a full pass: with 100 animators,
        // frames 100 to 199 hand out Clips[1], and frame 500 is back at Clips[0].
        var a = animators[frame % animators.Count];
        a.CrossFade(Clips[(frame / animators.Count) % Clips.Length], 0.2f);
    }

    /// <summary>Casts the frame's rays through random screen points against the fighters' layer; returns the hits.</summary>
    public int CastRays(Random random)
    {
        var hits = 0;
        var mask = 1 << GameLayers.Actor;
        for (var i = 0; i < RaysPerFrame; i++)
        {
            var screen = new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
            if (Physics.Raycast(camera.ScreenPointToRay(screen), out _, 1000, mask))
            {
                hits++;
            }
        }

        return hits;
    }
}
