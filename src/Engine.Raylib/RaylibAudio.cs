using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Opens the machine's audio device for a window run. Without a device (a server, CI under Xvfb) it says
/// so once and hands out the silent backend, so the game runs the same, only unheard.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly RaylibAudioBackend? device;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            EngineLog.Warning("No audio device could be opened: sounds and music are silent in this run.");
            Backend = new SilentAudioBackend();
            return;
        }

        device = new RaylibAudioBackend();
        Backend = device;
        EngineLog.Info("Audio device ready.");
    }

    public bool HasDevice => device is not null;

    /// <summary>The device's backend, or the silent one when there is no device.</summary>
    public IAudioBackend Backend { get; }

    public void Dispose()
    {
        if (device is null)
        {
            return;
        }

        device.Dispose();
        Raylib.CloseAudioDevice();
    }
}
