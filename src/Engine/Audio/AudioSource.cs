namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time through a voice of the audio backend: play, stop, loop, volume, mute.
/// Mute keeps the volume; the heard volume is 0 while muted. Disabling the component stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? voice;
    private float volume = 1f;
    private bool mute;
    private bool loop;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            voice?.SetLoop(value);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Seconds played of the current clip.</summary>
    public float Time => voice?.Time ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from its start; nothing without a clip or while disabled.</summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        voice ??= AudioDevice.Backend.CreateVoice();
        ApplyVolume();
        voice.Play(Clip, loop);
    }

    public void Stop() => voice?.Stop();

    protected override void OnCreate() => AudioDevice.EnsureTicking();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }

    private void ApplyVolume() => voice?.SetVolume(mute ? 0f : volume);
}
