using System.Numerics;
using Core;
using Engine;

/// <summary>
/// Several particles that follow one another to the same world point, each from a random spot near
/// the effect, started <see cref="interval"/> seconds apart. The engine cannot copy objects, so the
/// copies of <see cref="template"/> come from <see cref="makeParticle"/> (set by the template's builder).
/// </summary>
public class MultiTweenPosEffect : TweenPosEffect
{
    public int count;
    public bool rmInterval;
    public float interval = 0.1f;
    public float randomRange = 0.2f;
    public AbstractDelayEffect? template;
    public List<AbstractDelayEffect> moveList = new();

    /// <summary>Builds one more particle under the given parent (the template's builder).</summary>
    public Func<Transform, AbstractDelayEffect>? makeParticle;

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
            AfterDelay(offset, () =>
            {
                if (particle.IsDestroyed)
                {
                    return;
                }

                particle.GameObject.SetActive(true);
                move.Start(particle.Transform, worldEndPos, duration, () => particle.GameObject.SetActive(false));
            });
            offset += rmInterval ? Random.Shared.NextSingle() * interval : interval;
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
        moveList.Clear();
        moveList.Add(template);
        for (var i = 1; i < count && makeParticle is not null; i++)
        {
            var copy = makeParticle(Transform);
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
        var a = Random.Shared.NextSingle() * MathF.PI * 2;
        var r = MathF.Sqrt(Random.Shared.NextSingle());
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
