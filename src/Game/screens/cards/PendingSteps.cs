using Core;

/// <summary>Delayed steps of one screen, kept so that the screen can drop them all when what they belong to is gone.</summary>
public sealed class PendingSteps
{
    private readonly List<Timer?> timers = new();

    /// <summary>How many steps still wait.</summary>
    public int Count => timers.Count(t => t?.IsActive == true);

    public void After(float delay, Action step)
    {
        timers.RemoveAll(t => t?.IsActive != true);
        timers.Add(Schedules.AddTimer(delay, step));
    }

    public void CancelAll()
    {
        for (var i = 0; i < timers.Count; i++)
        {
            var timer = timers[i];
            Schedules.CancelTimer(ref timer);
        }

        timers.Clear();
    }
}
