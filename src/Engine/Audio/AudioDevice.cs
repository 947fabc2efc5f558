namespace Engine.Audio;

/// <summary>
/// The audio backend in use: silent until a window run installs the device's, and silent again
/// when the device could not be opened. Ticked once per frame by the audio sources' frame system.
/// </summary>
public static class AudioDevice
{
    private static IAudioBackend backend = new SilentAudioBackend();

    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }

    public static bool IsSilent => backend.IsSilent;

    /// <summary>Makes sure the frame system that feeds the device runs in the current engine loop.</summary>
    internal static void EnsureTicking() => Runtime.Current.AddSystem(FramePhase.Late, Ticker.Instance);

    private sealed class Ticker : IFrameSystem
    {
        public static readonly Ticker Instance = new();

        public void Tick() => backend.Update();
    }
}
