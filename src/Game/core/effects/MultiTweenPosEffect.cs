/*
 * Sends a group of particles to one point, staggered in time. OnCreate fills moveList with the
 * template and its copies, SetPosition scatters and hides them and schedules each start, and
 * OnUpdate steps the flights. Each particle is paired by index with its own EffectMove, and is
 * hidden again when its flight ends or the effect is disabled.
 */
using System.Numerics;
using Core;
using Engine;

/// <summary>
/// Several particles that follow one another to the same world point, each from a random spot near
/// the effect, started <see cref="interval"/> seconds apart: <see cref="template"/> and
/// <see cref="count"/> − 1 copies of it.
/// </summary>
public class MultiTweenPosEffect : TweenPosEffect
{
    public int count;
    public bool rmInterval;
    public float interval = 0.1f;
    public float randomRange = 0.2f;
    public AbstractDelayEffect? template;
    public List<AbstractDelayEffect> moveList = new();

    private readonly List<EffectMove> moves = new();

    public override void SetPosition(Vector3 worldEndPos)
    {
        var offset = 0f;
        for (var i = 0; i < moveList.Count; i++)
        {
            var particle = moveList[i];
            var move = MoveOf(i);
            particle.Transform.LocalPosition = RandomInCircle() * randomRange;
            particle.GameObject.SetActive(false);
            // Both captured variables are declared inside the loop, so each delayed call keeps its
            // own particle and move. The flight takes the inherited duration as it stands.
            AfterDelay(offset, () =>
            {
                if (particle.IsDestroyed)
                {
                    return;
                }

                particle.GameObject.SetActive(true);
                move.Start(particle.Transform, worldEndPos, duration, () => particle.GameObject.SetActive(false));
            });
            // With interval 0.1, three particles start at 0, 0.1 and 0.2 seconds; rmInterval
            // scales each gap by a random value instead.
            offset += rmInterval ? MathUtil.Random.Value() * interval : interval;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (template is null)
        {
            return;
        }

        template.Init();
        // Entries already in the list are dropped; a count of 1 or less leaves just the template.
        moveList.Clear();
        moveList.Add(template);
        for (var i = 1; i < count; i++)
        {
            var copy = ObjectCopier.Instantiate(template.GameObject, Transform).GetComponent<AbstractDelayEffect>()!;
            copy.Transform.Position = Vector3.Zero;
            copy.Transform.Rotation = Quaternion.Identity;
            moveList.Add(copy);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = Engine.Time.DeltaTime;
        foreach (var move in moves)
        {
            move.Step(dt);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var move in moves)
        {
            move.Kill();
        }

        foreach (var particle in moveList)
        {
            if (!particle.IsDestroyed)
            {
                particle.GameObject.SetActive(false);
            }
        }
    }

    protected static Vector3 RandomInCircle()
    {
        var a = MathUtil.Random.Value() * MathF.PI * 2;
        // The square root spreads points evenly over the disc: a random 0.25 gives radius 0.5, and
        // the inner half-radius disc holds a quarter of the area.
        var r = MathF.Sqrt(MathUtil.Random.Value());
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
    }

    private EffectMove MoveOf(int index)
    {
        while (moves.Count <= index)
        {
            moves.Add(new EffectMove());
        }

        return moves[index];
    }
}
