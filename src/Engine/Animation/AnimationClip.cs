using System.Numerics;

namespace Engine;

/// <summary>
/// The pose of a rig's joints at one moment: for each joint an offset from its rest position and a turn
/// after its rest rotation. Clips write poses; the animator blends two of them in a cross-fade.
/// </summary>
public sealed class Pose
{
    private Vector3[] offsets;
    private Quaternion[] rotations;

    public Pose(int jointCount)
    {
        offsets = new Vector3[jointCount];
        rotations = new Quaternion[jointCount];
        Clear();
    }

    public int JointCount => offsets.Length;

    public Vector3 GetOffset(int joint) => offsets[joint];

    public Quaternion GetRotation(int joint) => rotations[joint];

    public void SetOffset(int joint, Vector3 offset)
    {
        if ((uint)joint < (uint)offsets.Length)
        {
            offsets[joint] = offset;
        }
    }

    public void SetRotation(int joint, Quaternion rotation)
    {
        if ((uint)joint < (uint)rotations.Length)
        {
            rotations[joint] = rotation;
        }
    }

    /// <summary>Turns joint <paramref name="joint"/> by Euler degrees (z, then x, then y, as transforms do).</summary>
    public void SetEuler(int joint, float x, float y, float z) => SetRotation(joint, EulerMath.FromEuler(new Vector3(x, y, z)));

    /// <summary>Back to the rest pose.</summary>
    public void Clear()
    {
        Array.Fill(offsets, Vector3.Zero);
        Array.Fill(rotations, Quaternion.Identity);
    }

    /// <summary>This pose becomes <paramref name="from"/> moved towards <paramref name="to"/> by <paramref name="t"/> (0 to 1).</summary>
    public void Blend(Pose from, Pose to, float t)
    {
        var n = Math.Min(JointCount, Math.Min(from.JointCount, to.JointCount));
        for (var i = 0; i < n; i++)
        {
            offsets[i] = Vector3.Lerp(from.offsets[i], to.offsets[i], t);
            rotations[i] = Quaternion.Slerp(from.rotations[i], to.rotations[i], t);
        }
    }

    internal void Resize(int jointCount)
    {
        if (jointCount != offsets.Length)
        {
            offsets = new Vector3[jointCount];
            rotations = new Quaternion[jointCount];
            Clear();
        }
    }
}

/// <summary>Writes the pose of a clip at <paramref name="time"/> seconds (0 to its length) into <paramref name="pose"/>.</summary>
public delegate void ClipSampler(float time, Pose pose);

/// <summary>
/// A named motion of a rig: its length in seconds, whether it loops, and the function that poses the
/// joints at a time. Clips are made in code (procedural poses) and shared by every model of a kind.
/// Events fire when the play time passes their normalised time.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, ClipSampler sample)
{
    private readonly List<(float NormalizedTime, Action<Animator> Callback)> events = new();

    public string Name { get; } = name;

    public float Length { get; } = MathF.Max(length, 1e-3f);

    public bool IsLooping { get; } = loop;

    public IReadOnlyList<(float NormalizedTime, Action<Animator> Callback)> Events => events;

    public void Sample(float time, Pose pose) => sample(time, pose);

    /// <summary>Calls <paramref name="callback"/> each time the clip passes <paramref name="normalizedTime"/> (0 to 1) of a loop.</summary>
    public AnimationClip AddEvent(float normalizedTime, Action<Animator> callback)
    {
        events.Add((Math.Clamp(normalizedTime, 0f, 1f), callback));
        return this;
    }

    public override string ToString() => Name;
}
