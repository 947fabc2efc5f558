using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The installed platform's audio backend: silent headless and when the device could not be opened.
/// Ticked once per frame by the audio sources' frame system.
/// </summary>
public static class AudioDevice
{
    public static IAudioBackend Backend => Platform.Current.Audio;

    public static bool IsSilent => Backend.IsSilent;

    /// <summary>Makes sure the frame system that feeds the device runs in the current engine loop.</summary>
    internal static void EnsureTicking() => Runtime.Current.AddSystem(FramePhase.Late, Ticker.Instance);

    private sealed class Ticker : IFrameSystem
    {
        public static readonly Ticker Instance = new();

        public void Tick() => Backend.Update();
    }
}
