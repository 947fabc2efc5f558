using System.Numerics;
using Engine.Curves;

namespace Core;

/// <summary>
/// Particles flying to a point on curves in the x-y plane: straight in x, following <see cref="curve"/>
/// (two keys, re-valued per particle from its start height to the goal's) in y, with z at 0. Each
/// arrives <see cref="TweenPosEffect.duration"/> seconds after its own start and is deactivated.
/// </summary>
public class CurveTweenPosEffect : MultiTweenPosEffect
{
    public bool delayShow;
    public KeyframeCurve curve = KeyframeCurve.EaseInOut(0, 0, 1, 1);
    public int playCount;
    public Vector3[] startPos = Array.Empty<Vector3>();
    public Vector3 endPos;
    public KeyframeCurve[] curves = Array.Empty<KeyframeCurve>();
    public float[] times = Array.Empty<float>();

    private bool initDone;
    private float progressSpeed;

    /// <summary>Makes the per-particle arrays and curves, once.</summary>
    public void Init()
    {
        if (initDone)
        {
            return;
        }

        initDone = true;
        var n = moveList.Count;
        startPos = new Vector3[n];
        curves = new KeyframeCurve[n];
        times = new float[n];
        for (var i = 0; i < n; i++)
        {
            startPos[i] = moveList[i].Transform.Position;
            curves[i] = new KeyframeCurve(curve[0] with { Value = startPos[i].Y }, curve[1] with { Value = startPos[i].Y });
            times[i] = 1f;
        }
    }

    public override void SetPosition(Vector3 worldEndPos)
    {
        Init();
        playCount = 0;
        progressSpeed = duration > 0 ? 1f / duration : float.PositiveInfinity;
        endPos = worldEndPos;
        var offset = 0f;
        for (var i = 0; i < moveList.Count; i++)
        {
            var index = i;
            var particle = moveList[i];
            particle.Transform.LocalPosition = RandomInCircle() * randomRange;
            startPos[i] = particle.Transform.Position;
            times[i] = -1f;
            var start = delay + offset;
            if (delayShow)
            {
                particle.StartDelay(start, i);
            }

            AfterDelay(start, () =>
            {
                if (particle.IsDestroyed)
                {
                    return;
                }

                times[index] = 0f;
                if (!delayShow)
                {
                    particle.StartDirect(start, index);
                }

                SetCurveFrame(curves[index], 0, startPos[index].Y);
                SetCurveFrame(curves[index], 1, worldEndPos.Y);
            });
            offset += rmInterval ? MathUtil.Random.Value() * interval : interval;
        }
    }

    /// <summary>
    /// Gives key <paramref name="index"/> of <paramref name="target"/> the value <paramref name="y"/>, keeping its time and tangents.
    /// </summary>
    public void SetCurveFrame(KeyframeCurve target, int index, float y) => target.MoveKey(index, target[index] with { Value = y });

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (playCount == moveList.Count || times.Length != moveList.Count)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        for (var i = 0; i < moveList.Count; i++)
        {
            var t = times[i];
            if (t < 0 || t == 1f)
            {
                continue;
            }

            t += dt * progressSpeed;
            var particle = moveList[i];
            if (t >= 1f)
            {
                t = 1f;
                playCount++;
                particle.GameObject.SetActive(false);
            }

            times[i] = t;
            var x = t >= 1f ? endPos.X : startPos[i].X + ((endPos.X - startPos[i].X) * t);
            particle.Transform.Position = new Vector3(x, curves[i].Evaluate(t), 0);
        }
    }
}
