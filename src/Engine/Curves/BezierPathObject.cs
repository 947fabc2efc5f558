using System.Numerics;

namespace Engine.Curves;

/// <summary>
/// A path that lives on a scene object: its points are in the object's local space, so the path moves,
/// turns and scales with the object. Lengths and positions along it are in world space. Copy one path
/// object into another with <see cref="CopyFrom"/> (a template's path into a fresh copy).
/// </summary>
public sealed class BezierPathObject : Behaviour
{
    private BezierPath path = new([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);
    private BezierPath? world;
    private BezierPath? worldMadeFrom;
    private int worldMadeAtVersion;
    private Matrix4x4 worldMatrix;

    /// <summary>The path in local space.</summary>
    public BezierPath LocalPath
    {
        get => path;
        set => path = value;
    }

    public int PointCount => path.PointCount;

    public float Length => WorldPath.Length;

    private BezierPath WorldPath
    {
        get
        {
            var m = Transform.LocalToWorld;
            if (world is null || worldMadeFrom != path || worldMadeAtVersion != path.Version || m != worldMatrix)
            {
                var points = new Vector3[path.PointCount];
                for (var i = 0; i < points.Length; i++)
                {
                    points[i] = Vector3.Transform(path.GetPoint(i), m);
                }

                world = new BezierPath(points);
                worldMatrix = m;
                worldMadeFrom = path;
                worldMadeAtVersion = path.Version;
            }

            return world;
        }
    }

    public Vector3 GetLocalPoint(int index) => path.GetPoint(index);

    /// <summary>Moves point <paramref name="index"/> to <paramref name="localPosition"/> (in this object's space).</summary>
    public void SetLocalPoint(int index, Vector3 localPosition) => path.SetPoint(index, localPosition);

    /// <summary>Moves point <paramref name="index"/> to a world position.</summary>
    public void SetWorldPoint(int index, Vector3 worldPosition) => SetLocalPoint(index, Transform.InverseTransformPoint(worldPosition));

    public Vector3 GetPointAtDistance(float distance, PathEndRule rule = PathEndRule.Loop) => WorldPath.GetPointAtDistance(distance, rule);

    public Vector3 GetDirectionAtDistance(float distance, PathEndRule rule = PathEndRule.Loop) =>
        WorldPath.GetDirectionAtDistance(distance, rule);

    public void CopyFrom(BezierPathObject other)
    {
        var points = new Vector3[other.PointCount];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = other.GetLocalPoint(i);
        }

        LocalPath = new BezierPath(points);
    }
}
