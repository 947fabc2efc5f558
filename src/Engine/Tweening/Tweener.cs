namespace Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter, from the value the getter gives
/// when the tween begins to an end value (or, relative, by an amount).
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenMath<T> math;
    private readonly T endGiven;
    private T start;
    private T change;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T> math)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        endGiven = end;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The end value is an amount added to the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Runs before the start value is read (a tween can prepare what its getter sees).</summary>
    internal Action? BeforeStartup { get; set; }

    public T StartValue => start;

    public T EndValue => IsRelative ? math.Add(start, endGiven) : endGiven;

    protected override void Startup()
    {
        BeforeStartup?.Invoke();
        start = getter();
        change = math.Subtract(EndValue, start);
    }

    protected override void Apply(float eased, int increments)
    {
        var value = math.Add(start, math.Scale(change, eased + increments));
        setter(value);
    }
}
