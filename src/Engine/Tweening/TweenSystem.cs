using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Runs every tween once per frame in the late phase (after components and routines), each on scaled or
/// unscaled time as it asks. It installs itself into the current engine when the first tween is made.
/// A tween made during the tween step is first advanced in the next frame.
/// <para>
/// Value tweens are taken from a stock of spent tween objects when it has one. Only a tween its maker marked pooled
/// (<see cref="TweenSettings.SetPooled{TValue}(Tweener{TValue})"/>) goes back to the stock, and only in the tween step after
/// it was killed or completed, once it is out of every list here: its callbacks have all run by then. An unmarked tween is
/// never reused, so code that keeps a tween it did not mark keeps it safely. The maker of a pooled tween chains its settings
/// at once and keeps no reference to the object (it may animate something else from the frame after its end); one that wants
/// to kill it later keeps its <see cref="Tween.Handle"/>, which no longer matches the object once it went back.
/// </para>
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private static TweenSystem? current;
    private static EngineLoop? currentLoop;
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> added = new();
    private readonly List<Tween> killSnapshot = new();
    private readonly Dictionary<Type, Stack<Tween>> stock = new();
    private bool ticking;
    private bool killing;

    static TweenSystem()
    {
        Runtime.Resetting += () =>
        {
            current = null;
            currentLoop = null;
        };
    }

    private TweenSystem()
    {
    }

    public static TweenSystem Instance
    {
        get
        {
            var loop = Runtime.Current;
            if (current is null || currentLoop != loop)
            {
                currentLoop = loop;
                current = new TweenSystem();
                loop.AddSystem(FramePhase.Late, current);
            }

            return current;
        }
    }

    /// <summary>Tweens that are playing, waiting or paused (not those inside sequences).</summary>
    public static int ActiveCount => Instance.tweens.Count(t => t.IsActive && !t.InSequence) + Instance.added.Count(t => t.IsActive);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(Take<float>().Bind(getter, setter, end, duration, FloatMath.Instance));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(Take<Vector2>().Bind(getter, setter, end, duration, Vector2Math.Instance));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(Take<Vector3>().Bind(getter, setter, end, duration, Vector3Math.Instance));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(Take<Color>().Bind(getter, setter, end, duration, ColorMath.Instance));

    /// <summary>
    /// A tween of a value of <paramref name="subject"/>, read and written by accessors that capture nothing (static lambdas), so
    /// that making it allocates nothing once the stock has a spent tween to give.
    /// </summary>
    public static Tweener<float> To(object subject, Func<object, float> read, Action<object, float> write, float end, float duration) =>
        Add(Take<float>().Bind(subject, read, write, end, duration, FloatMath.Instance));

    /// <inheritdoc cref="To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static Tweener<Vector2> To(
        object subject, Func<object, Vector2> read, Action<object, Vector2> write, Vector2 end, float duration) =>
        Add(Take<Vector2>().Bind(subject, read, write, end, duration, Vector2Math.Instance));

    /// <inheritdoc cref="To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static Tweener<Vector3> To(
        object subject, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 end, float duration) =>
        Add(Take<Vector3>().Bind(subject, read, write, end, duration, Vector3Math.Instance));

    /// <inheritdoc cref="To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static Tweener<Color> To(object subject, Func<object, Color> read, Action<object, Color> write, Color end, float duration) =>
        Add(Take<Color>().Bind(subject, read, write, end, duration, ColorMath.Instance));

    /// <summary>
    /// A value tween from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.
    /// </summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>An empty sequence to append tweens to.</summary>
    public static TweenSequence Sequence() => Add(new TweenSequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, as a tween (killable, pausable).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var t = To(static () => 0f, static _ => { }, 0f, 0f);
        t.Delay = Math.Max(0f, delay);
        t.IgnoreTimeScale = ignoreTimeScale;
        t.CompleteCallback = callback;
        return t;
    }

    /// <summary>Kills every tween of <paramref name="target"/> (and sequences holding one); the number killed.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var system = Instance;

        // A kill may complete tweens whose callbacks kill again: only the outermost kill reuses the snapshot.
        var snapshot = system.killing ? new List<Tween>() : system.killSnapshot;
        var outermost = !system.killing;
        system.killing = true;
        try
        {
            snapshot.Clear();
            snapshot.AddRange(system.tweens);
            snapshot.AddRange(system.added);
            var count = 0;
            foreach (var t in snapshot)
            {
                if (t.IsKilled || t.InSequence)
                {
                    continue;
                }

                if (ReferenceEquals(t.Target, target) || (t is TweenSequence s && s.Contains(target)))
                {
                    t.Kill(complete);
                    count++;
                }
            }

            return count;
        }
        finally
        {
            snapshot.Clear();
            if (outermost)
            {
                system.killing = false;
            }
        }
    }

    public static int KillAll(bool complete = false)
    {
        var all = Instance.All().Where(t => !t.IsKilled && !t.InSequence).ToList();
        foreach (var t in all)
        {
            t.Kill(complete);
        }

        return all.Count;
    }

    /// <summary>Whether a tween of <paramref name="target"/> is playing or waiting.</summary>
    public static bool IsTweening(object target) => AnyOf(Instance.tweens, target) || AnyOf(Instance.added, target);

    public void Tick()
    {
        tweens.AddRange(added);
        added.Clear();
        ticking = true;
        try
        {
            var scaled = Time.DeltaTime;
            var unscaled = Time.UnscaledDeltaTime;
            for (var i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (t.IsKilled || t.InSequence)
                {
                    continue;
                }

                if (IsTargetGone(t.Target) || (t is TweenSequence s && s.AnyPartTarget(IsTargetGone)))
                {
                    t.MarkKilledSilently();
                    continue;
                }

                t.Advance(t.IgnoreTimeScale ? unscaled : scaled);
            }
        }
        finally
        {
            ticking = false;
        }

        RemoveSpent();
    }

    internal static T Add<T>(T tween)
        where T : Tween
    {
        var system = Instance;
        if (system.ticking)
        {
            system.added.Add(tween);
        }
        else
        {
            system.tweens.Add(tween);
        }

        return tween;
    }

    private static Tweener<T> Take<T>()
        where T : struct =>
        Instance.stock.TryGetValue(typeof(Tweener<T>), out var spare) && spare.Count > 0 ? (Tweener<T>)spare.Pop() : new Tweener<T>();

    /// <summary>Drops the tweens that are over or belong to a sequence now; the pooled ones that are over go to the stock.</summary>
    private void RemoveSpent()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsKilled && !t.InSequence && !(t.IsComplete && t.AutoKill))
            {
                tweens[kept++] = t;
            }
            else if (t.Pooled && !t.InSequence)
            {
                t.Recycle();
                var type = t.GetType();
                if (!stock.TryGetValue(type, out var spare))
                {
                    spare = new Stack<Tween>();
                    stock[type] = spare;
                }

                spare.Push(t);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private static bool IsTargetGone(object? target) => target switch
    {
        Transform tr => tr.GameObject.IsDestroyed,
        Behaviour b => b.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    private IEnumerable<Tween> All() => tweens.Concat(added);

    private static bool AnyOf(List<Tween> list, object target)
    {
        foreach (var t in list)
        {
            if (t.IsActive && !t.IsComplete && !t.InSequence
                && (ReferenceEquals(t.Target, target) || (t is TweenSequence s && s.Contains(target))))
            {
                return true;
            }
        }

        return false;
    }
}
