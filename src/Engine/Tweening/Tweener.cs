namespace Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter, from the value the getter gives
/// when the tween begins to an end value (or, relative, by an amount). The getter and setter are either
/// closures or a subject with accessors that capture nothing (what pooled tweens use, so that nothing is allocated).
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;
    private object? subject;
    private Func<object, T>? read;
    private Action<object, T>? write;
    private ITweenMath<T> math = null!;
    private T endGiven;
    private T start;
    private T change;

    internal Tweener()
    {
    }

    /// <summary>The end value is an amount added to the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Runs before the start value is read (a tween can prepare what its getter sees).</summary>
    internal Action? BeforeStartup { get; set; }

    public T StartValue => start;

    public T EndValue => IsRelative ? math.Add(start, endGiven) : endGiven;

    /// <summary>Readies a fresh or recycled object to tween through a getter and a setter.</summary>
    internal Tweener<T> Bind(Func<T> get, Action<T> set, T end, float duration, ITweenMath<T> with)
    {
        getter = get;
        setter = set;
        return Begin(end, duration, with);
    }

    /// <summary>Readies a fresh or recycled object to tween a value of <paramref name="of"/>.</summary>
    internal Tweener<T> Bind(object of, Func<object, T> reader, Action<object, T> writer, T end, float duration, ITweenMath<T> with)
    {
        subject = of;
        read = reader;
        write = writer;
        return Begin(end, duration, with);
    }

    internal override void Recycle()
    {
        base.Recycle();
        getter = null;
        setter = null;
        subject = null;
        read = null;
        write = null;
        endGiven = default;
        start = default;
        change = default;
        IsRelative = false;
        BeforeStartup = null;
    }

    protected override void Startup()
    {
        BeforeStartup?.Invoke();
        start = getter is not null ? getter() : read!(subject!);
        change = math.Subtract(EndValue, start);
    }

    protected override void Apply(float eased, int increments)
    {
        var value = math.Add(start, math.Scale(change, eased + increments));
        if (setter is not null)
        {
            setter(value);
        }
        else
        {
            write!(subject!, value);
        }
    }

    private Tweener<T> Begin(T end, float duration, ITweenMath<T> with)
    {
        math = with;
        endGiven = end;
        Duration = Math.Max(0f, duration);
        return this;
    }
}
