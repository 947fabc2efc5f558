using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// A number that counts to its new value: each 0.05 s of game time it shows the value reached so far. A
/// new target within 0.1 s of the last start, while counting, retargets the running count instead of
/// restarting it.
/// </summary>
public sealed class TweenValueText : Behaviour
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public const float interval = 0.05f;
#pragma warning restore IDE1006

    public Text? text;
    public Timer? timer;
    public int oldValue;
    public int tarValue;
    public float beginTime;
    public float totalTime;

    /// <summary>Show the number with K and M suffixes.</summary>
    public bool unit;

    /// <summary>A composite format with one placeholder for the number; empty to show the number alone.</summary>
    public string FormatStr = string.Empty;

    private bool counting;

    public Text? GetText() => text ??= GameObject.GetComponent<Text>();

    /// <summary>Shows <paramref name="value"/>, counting to it over <paramref name="time"/> seconds.</summary>
    public void SetText(int value, float time, bool reset)
    {
        if (time <= 0)
        {
            SetValue(value);
        }

        if (reset)
        {
            ResetText();
        }

        oldValue = tarValue;
        tarValue = value;
        totalTime = time;
        if (Time.GameTime - beginTime <= 0.1f && !reset && counting)
        {
            return;
        }

        beginTime = Time.GameTime;
        Schedules.CancelTimer(ref timer);
        counting = true;
        Timer? started = Schedules.AddTimer(0, Step).SetLoop(-1, interval);
        if (counting)
        {
            timer = started;
        }
        else
        {
            // The first step, run at once, already ended the count.
            Schedules.CancelTimer(ref started);
        }
    }

    /// <summary>Writes a number at once.</summary>
    public void SetValue(int value)
    {
        var label = GetText();
        if (label is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(FormatStr))
        {
            label.Content = unit ? UIUtil.FormatCurrencyValue(value) : value.ToString(CultureInfo.InvariantCulture);
            return;
        }

        try
        {
            label.Content = string.Format(CultureInfo.InvariantCulture, FormatStr, value);
        }
        catch (FormatException e)
        {
            LogUtil.LogError($"{GameObject.Name}: the format \"{FormatStr}\" does not fit a number ({e.Message}).");
            label.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Back to 0, counting stopped.</summary>
    public void ResetText()
    {
        oldValue = tarValue = 0;
        SetValue(0);
        StopCounting();
    }

    protected override void OnDestroy() => StopCounting();

    private void Step()
    {
        var elapsed = Time.GameTime - beginTime;
        if (elapsed >= totalTime)
        {
            SetValue(tarValue);
            StopCounting();
            return;
        }

        SetValue((int)(oldValue + ((tarValue - oldValue) * (elapsed / totalTime))));
    }

    private void StopCounting()
    {
        counting = false;
        Schedules.CancelTimer(ref timer);
    }
}
