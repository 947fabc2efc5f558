namespace Engine.Audio;

/// <summary>
/// What the engine asks of a sound device: voices that play one clip each. The window backend
/// implements it over the machine's audio; <see cref="SilentAudioBackend"/> plays nothing but keeps
/// the same play state and times, so that headless runs and tests follow the same rules.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard (no device, headless, tests).</summary>
    bool IsSilent { get; }

    /// <summary>A voice for one audio source.</summary>
    IAudioVoice CreateVoice();

    /// <summary>Once per frame: feeds streamed music, restarts looping sounds that ended.</summary>
    void Update();

    /// <summary>Forgets what was decoded for <paramref name="clip"/> (its voices stop first).</summary>
    void Release(AudioClip clip);
}

/// <summary>One playing slot of the device. Volume is the heard volume (0 when muted).</summary>
public interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    /// <summary>Seconds played of the current clip (wraps when it loops).</summary>
    float Time { get; }

    void Play(AudioClip clip, bool loop);

    void Stop();

    void SetLoop(bool loop);

    void SetVolume(float volume);
}
