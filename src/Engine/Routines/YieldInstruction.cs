namespace Engine;

/// <summary>Something a routine can wait for. <see cref="Begin"/> runs when the routine yields it.</summary>
public abstract class YieldInstruction
{
    public abstract bool IsOver { get; }

    internal virtual void Begin()
    {
    }
}

/// <summary>Waits scaled seconds (stands still at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float until;

    public override bool IsOver => Time.GameTime >= until;

    internal override void Begin() => until = Time.GameTime + seconds;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until;

    public override bool IsOver => Time.RealTimeSinceStartup >= until;

    internal override void Begin() => until = Time.RealTimeSinceStartup + seconds;
}

/// <summary>Waits until the condition holds; checked when yielded and then once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool IsOver => condition();
}

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool IsOver => !condition();
}
