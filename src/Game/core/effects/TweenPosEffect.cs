using System.Numerics;

namespace Core;

/// <summary>After <see cref="delay"/>, moves in a straight line to a world point; hides on arrival when it has a speed.</summary>
public class TweenPosEffect : Effect, ITweenPosEffect
{
    public float delay;
    public float duration;
    public float speed;

    private readonly EffectMove move = new();

    public virtual void SetPosition(Vector3 worldEndPos)
    {
        AfterDelay(delay, () =>
        {
            if (speed > 0)
            {
                duration = Vector3.Distance(Transform.Position, worldEndPos) / speed;
                SetShowTime(duration);
            }

            GameObject.SetActive(true);
            move.Start(Transform, worldEndPos, duration);
        });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        move.Step(Engine.Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        move.Kill();
    }
}
