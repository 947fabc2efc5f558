using Engine.Hosting;

namespace Game.Tests;

internal static class HostPumping
{
    /// <summary>
    /// Steps frames, letting real time pass between them, until <paramref name="condition"/> holds or
    /// <paramref name="seconds"/> of real time are over (for replies that come from other threads).
    /// </summary>
    public static bool PumpUntil(this HeadlessHost host, Func<bool> condition, double seconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition())
            {
                return true;
            }

            host.Step();
            System.Threading.Thread.Sleep(2);
        }

        return condition();
    }
}
