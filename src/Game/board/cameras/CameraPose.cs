using System.Numerics;
using Engine;
using Pose = Core.ThreeValue<System.Numerics.Vector3, System.Numerics.Quaternion, float>;

/// <summary>A camera pose: world position, rotation and vertical field of view in degrees.</summary>
public static class CameraPose
{
    public static Pose Of(Vector3 position, Vector3 eulerDegrees, float fieldOfView) =>
        new(position, EulerMath.FromEuler(eulerDegrees), fieldOfView);

    public static Pose Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);

    public static void Apply(Camera camera, Pose pose)
    {
        camera.Transform.Position = pose.Value1;
        camera.Transform.Rotation = pose.Value2;
        camera.FieldOfView = pose.Value3;
    }

    /// <summary>The pose <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/> (clamped to 0..1).</summary>
    public static void Blend(Camera camera, Pose from, Pose to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        camera.Transform.Position = Vector3.Lerp(from.Value1, to.Value1, t);
        camera.Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(from.Value2, to.Value2, t));
        camera.FieldOfView = from.Value3 + ((to.Value3 - from.Value3) * t);
    }
}
