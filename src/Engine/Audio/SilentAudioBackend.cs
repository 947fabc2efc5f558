namespace Engine.Audio;

/// <summary>
/// Plays nothing, but a voice counts as playing for its clip's length in real seconds (for ever when
/// it loops), so that the rules built on play state behave as they would with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The length given to clips whose file tells none.</summary>
    public float UnknownClipLength { get; set; } = 1f;

    public bool IsSilent => true;

    public IAudioVoice CreateVoice() => new Voice(this);

    public void Update()
    {
    }

    public void Release(AudioClip clip)
    {
    }

    private sealed class Voice(SilentAudioBackend backend) : IAudioVoice
    {
        private AudioClip? clip;
        private double startedAt;
        private bool loop;

        public bool IsPlaying => clip is not null && (loop || Elapsed < Length);

        public float Time
        {
            get
            {
                if (clip is null)
                {
                    return 0;
                }

                var length = Length;
                return loop && length > 0 ? (float)(Elapsed % length) : (float)Math.Min(Elapsed, length);
            }
        }

        private double Elapsed => Engine.Time.RealTimeSinceStartup - startedAt;

        private float Length
        {
            get
            {
                var length = clip is null ? 0 : AudioClipLength.Of(clip);
                return length > 0 ? length : backend.UnknownClipLength;
            }
        }

        public void Play(AudioClip clip, bool loop)
        {
            this.clip = clip;
            this.loop = loop;
            startedAt = Engine.Time.RealTimeSinceStartup;
        }

        public void Stop() => clip = null;

        public void SetLoop(bool loop)
        {
            if (this.loop && !loop && clip is not null)
            {
                // The current pass ends the sound: keep the time within this pass.
                var length = Length;
                startedAt = Engine.Time.RealTimeSinceStartup - (length > 0 ? Elapsed % length : 0);
            }

            this.loop = loop;
        }

        public void SetVolume(float volume)
        {
        }

        public void Dispose() => clip = null;
    }
}
