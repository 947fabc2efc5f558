using System.Numerics;
using Core;
using Engine;
using Engine.Curves;

/// <summary>
/// Flies along a copy of the <see cref="pathCreator"/> path whose first point is moved to the effect
/// and whose last point is moved to the goal, at <see cref="speed"/> units a second; it hides when it
/// has covered the path's length.
/// </summary>
public class BezierTweenPosEffect : Effect, ITweenPosEffect
{
    public BezierPathObject? pathCreator;
    public PathEndRule endInstruction = PathEndRule.Stop;
    public float speed = 5f;
    public float costTime;
    public BezierPathObject? path;

    public void SetPosition(Vector3 worldEndPos)
    {
        costTime = 0;
        if (pathCreator is null)
        {
            LogUtil.LogError($"The effect '{Name}' has no path to fly along.");
            return;
        }

        if (path is null || path.IsDestroyed)
        {
            path = new GameObject(Name + "Path").AddComponent<BezierPathObject>();
            path.CopyFrom(pathCreator);
        }

        path.Transform.Position = Transform.Position;
        path.SetWorldPoint(0, Transform.Position);
        path.SetWorldPoint(pathCreator.PointCount - 1, worldEndPos);
        SetShowTime(speed > 0 ? path.Length / speed : 0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (path is null || path.IsDestroyed)
        {
            return;
        }

        costTime += Engine.Time.DeltaTime * speed;
        Transform.Position = path.GetPointAtDistance(costTime, endInstruction);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        path?.GameObject.Destroy();
        path = null;
    }

    protected override void OnDestroy()
    {
        path?.GameObject.Destroy();
        path = null;
    }
}
