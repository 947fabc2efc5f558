using System.Numerics;

namespace Engine;

/// <summary>
/// Plays named clips on a rig of joints (transforms under the model), one at a time, with cross-fades:
/// <see cref="Play"/> starts a clip at once, <see cref="CrossFade"/> blends from the pose shown now into it
/// over a number of seconds. <see cref="NormalizedTime"/> counts loops (1.5 is half way through the second
/// loop; a clip that does not loop stops at 1), and <see cref="IsLoopEnd"/> is true once the clip has
/// played through at least once since it was started. Named parameters (bool, float, integer, trigger)
/// drive the transitions added with <see cref="AddTransition"/>; a trigger stays set until a transition
/// uses it or <see cref="ResetTrigger"/>. Clips advance in the late frame step by the scaled delta times
/// <see cref="Speed"/>. Without a rig the clip names and times still run (headless models).
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly Dictionary<string, int> Hashes = new();

    private readonly Dictionary<string, AnimationClip> clips = new();
    private readonly List<Transform> joints = new();
    private readonly List<Vector3> restPositions = new();
    private readonly List<Quaternion> restRotations = new();
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, int> integers = new();
    private readonly Dictionary<int, bool> bools = new();
    private readonly HashSet<int> triggers = new();
    private readonly List<Transition> transitions = new();
    private readonly Pose current = new(0);
    private readonly Pose fadingFrom = new(0);
    private readonly Pose shown = new(0);
    private AnimationClip? clip;
    private float time;
    private float fadeDuration;
    private float fadeElapsed;
    private bool frozenFrom;

    /// <summary>The name of the playing clip, or "" before any.</summary>
    public string CurrentClip => clip?.Name ?? string.Empty;

    public AnimationClip? CurrentAnimationClip => clip;

    /// <summary>Seconds into the playing clip, counted over its loops.</summary>
    public float Time => time;

    /// <summary>Loops played of the current clip (1 is one full play); a clip that does not loop stops at 1.</summary>
    public float NormalizedTime => clip is null ? 0f : clip.IsLooping ? time / clip.Length : MathF.Min(time / clip.Length, 1f);

    /// <summary>The clip has played through to its end at least once since it started.</summary>
    public bool IsLoopEnd => clip is not null && time >= clip.Length;

    public bool IsInTransition => fadeDuration > 0f && fadeElapsed < fadeDuration;

    /// <summary>Multiplies the clip speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    public IReadOnlyList<Transform> Joints => joints;

    public static int StringToHash(string name)
    {
        if (!Hashes.TryGetValue(name, out var hash))
        {
            hash = StringComparer.Ordinal.GetHashCode(name);
            Hashes[name] = hash;
        }

        return hash;
    }

    /// <summary>Sets the joints the clips pose, in the order of their numbers; their local placement now is the rest pose.</summary>
    public void SetRig(IReadOnlyList<Transform> rig)
    {
        joints.Clear();
        restPositions.Clear();
        restRotations.Clear();
        foreach (var joint in rig)
        {
            joints.Add(joint);
            restPositions.Add(joint.LocalPosition);
            restRotations.Add(joint.LocalRotation);
        }

        current.Resize(joints.Count);
        fadingFrom.Resize(joints.Count);
        shown.Resize(joints.Count);
    }

    public void AddClip(AnimationClip animationClip) => clips[animationClip.Name] = animationClip;

    public bool HasClip(string name) => clips.ContainsKey(name);

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Starts the clip from <paramref name="normalizedTime"/> at once; an unknown name is logged and ignored.</summary>
    public void Play(string name, float normalizedTime = 0f) => Start(name, normalizedTime, 0f);

    /// <summary>Blends into the clip over <paramref name="fadeSeconds"/> from the pose shown now.</summary>
    public void CrossFade(string name, float fadeSeconds = 0.2f, float normalizedTime = 0f) => Start(name, normalizedTime, fadeSeconds);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => bools[id] = value;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => bools.GetValueOrDefault(id);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => floats[id] = value;

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => integers[id] = value;

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => integers.GetValueOrDefault(id);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => triggers.Add(id);

    public void ResetTrigger(string name) => triggers.Remove(StringToHash(name));

    public bool IsTriggerSet(string name) => triggers.Contains(StringToHash(name));

    /// <summary>
    /// When <paramref name="condition"/> holds (checked each frame while another clip plays, or from any clip
    /// when <paramref name="fromClip"/> is null), cross-fades to <paramref name="toClip"/>; a trigger named in
    /// <paramref name="consumesTrigger"/> must be set and is used up.
    /// </summary>
    public void AddTransition(string toClip, Func<Animator, bool>? condition, float fadeSeconds = 0.2f, string? fromClip = null,
        string? consumesTrigger = null) =>
        transitions.Add(new Transition(toClip, condition, fadeSeconds, fromClip,
            consumesTrigger is null ? null : StringToHash(consumesTrigger)));

    /// <summary>Advances the clip by <paramref name="seconds"/> and poses the rig (the late frame step passes the scaled delta).</summary>
    public void Advance(float seconds)
    {
        CheckTransitions();
        if (clip is null)
        {
            return;
        }

        var before = time;
        time += seconds * Speed;
        if (!clip.IsLooping)
        {
            time = MathF.Min(time, clip.Length);
        }

        FireEvents(before, time);
        if (fadeDuration > 0f)
        {
            fadeElapsed += seconds;
        }

        ApplyPose();
    }

    protected override void OnEnable() => WorldFrame.AddAnimator(this);

    protected override void OnDisable() => WorldFrame.RemoveAnimator(this);

    private void Start(string name, float normalizedTime, float fade)
    {
        if (!clips.TryGetValue(name, out var next))
        {
            EngineLog.Warning($"Animator on '{GameObject.Name}' has no clip '{name}'.");
            return;
        }

        if (fade > 0f && clip is not null && joints.Count > 0)
        {
            // Freeze the pose shown now (itself perhaps a blend) as the start of the new fade.
            fadingFrom.Blend(shown, shown, 0f);
            frozenFrom = true;
        }
        else
        {
            frozenFrom = false;
        }

        clip = next;
        time = Math.Clamp(normalizedTime, 0f, 1f) * next.Length;
        fadeDuration = clip is null ? 0f : fade;
        fadeElapsed = 0f;
        ApplyPose();
    }

    private void ApplyPose()
    {
        if (clip is null || joints.Count == 0)
        {
            return;
        }

        current.Clear();
        clip.Sample(clip.IsLooping ? time % clip.Length : time, current);
        var t = fadeDuration > 0f && frozenFrom ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        shown.Blend(t < 1f ? fadingFrom : current, current, t);
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            joint.LocalPosition = restPositions[i] + shown.GetOffset(i);
            joint.LocalRotation = Quaternion.Concatenate(shown.GetRotation(i), restRotations[i]);
        }
    }

    private void FireEvents(float before, float after)
    {
        if (clip is null || clip.Events.Count == 0 || after <= before)
        {
            return;
        }

        foreach (var (at, callback) in clip.Events)
        {
            var mark = at * clip.Length;

            // One call per loop boundary crossed at the mark.
            var firstLoop = (int)MathF.Floor((before - mark) / clip.Length) + 1;
            var lastLoop = (int)MathF.Floor((after - mark) / clip.Length);
            if (before <= 0f && mark <= 0f)
            {
                firstLoop = 0;
            }

            for (var loop = firstLoop; loop <= lastLoop; loop++)
            {
                try
                {
                    callback(this);
                }
                catch (Exception e)
                {
                    EngineLog.Exception($"animation event of '{clip.Name}' on '{GameObject.Name}'", e);
                }
            }
        }
    }

    private void CheckTransitions()
    {
        foreach (var transition in transitions)
        {
            if (transition.ToClip == CurrentClip && transition.ConsumesTrigger is null)
            {
                continue;
            }

            if (transition.FromClip is not null && transition.FromClip != CurrentClip)
            {
                continue;
            }

            if (transition.ConsumesTrigger is { } trigger && !triggers.Contains(trigger))
            {
                continue;
            }

            if (transition.Condition is not null && !transition.Condition(this))
            {
                continue;
            }

            if (transition.ConsumesTrigger is { } used)
            {
                triggers.Remove(used);
            }

            Start(transition.ToClip, 0f, transition.FadeSeconds);
            return;
        }
    }

    private sealed record Transition(string ToClip, Func<Animator, bool>? Condition, float FadeSeconds, string? FromClip,
        int? ConsumesTrigger);
}
