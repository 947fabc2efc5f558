using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Opens the machine's audio device for a window run and installs its backend. Without a device (a
/// server, CI under Xvfb) it says so once and leaves the silent backend in place, so the game runs
/// the same, only unheard.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly RaylibAudioBackend? backend;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            EngineLog.Warning("No audio device could be opened: sounds and music are silent in this run.");
            AudioDevice.Backend = new SilentAudioBackend();
            return;
        }

        backend = new RaylibAudioBackend();
        AudioDevice.Backend = backend;
        EngineLog.Info("Audio device ready.");
    }

    public bool HasDevice => backend is not null;

    public void Dispose()
    {
        if (backend is null)
        {
            return;
        }

        AudioDevice.Backend = new SilentAudioBackend();
        backend.Dispose();
        Raylib.CloseAudioDevice();
    }
}
