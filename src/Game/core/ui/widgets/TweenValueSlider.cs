using Engine;
using Engine.UI;

namespace Core;

/// <summary>A slider that glides to its new fill, value / max value, step by step each frame of game time.</summary>
public sealed class TweenValueSlider : Behaviour
{
    public Slider? slider;
    public float beginTime;
    public float totalTime;
    public int oldValue;
    public int tarValue;
    public Timer? timer;

    /// <summary>Must be positive.</summary>
    public int maxValue;

    private bool gliding;

    /// <summary>
    /// Fills to <paramref name="value"/> / <paramref name="maxValue"/> over <paramref name="time"/> seconds; with no
    /// time it is set at once and the stored target is left as it was.
    /// </summary>
    public void SetValue(int value, int maxValue, float time)
    {
        var bar = Bar();
        if (maxValue <= 0)
        {
            LogUtil.LogError($"{GameObject.Name}: a slider needs a positive maximum, not {maxValue}.");
            return;
        }

        if (time <= 0)
        {
            if (bar is not null)
            {
                bar.Value = value / (float)maxValue;
            }

            return;
        }

        this.maxValue = maxValue;
        totalTime = time;
        oldValue = tarValue;
        tarValue = value;
        beginTime = Time.GameTime;
        Stop();
        gliding = true;
        Timer? started = Schedules.AddTimer(0, Step).SetLoop(-1, 0);
        if (gliding)
        {
            timer = started;
        }
        else
        {
            Schedules.CancelTimer(ref started);
        }
    }

    public void ResetSlider()
    {
        oldValue = tarValue = 0;
        if (Bar() is { } bar)
        {
            bar.Value = 0;
        }

        Stop();
    }

    protected override void OnCreate() => slider ??= GameObject.GetComponent<Slider>();

    protected override void OnDestroy() => Stop();

    private Slider? Bar() => slider ??= GameObject.GetComponent<Slider>();

    private void Step()
    {
        var elapsed = Time.GameTime - beginTime;
        var bar = Bar();
        if (elapsed >= totalTime)
        {
            if (bar is not null)
            {
                bar.Value = tarValue / (float)maxValue;
            }

            Stop();
            return;
        }

        if (bar is not null)
        {
            bar.Value = (oldValue + ((tarValue - oldValue) * (elapsed / totalTime))) / maxValue;
        }
    }

    private void Stop()
    {
        gliding = false;
        Schedules.CancelTimer(ref timer);
    }
}
