/*
 * Checks how an AudioSource starts, stops, keeps time and passes on its volume. The playback tests
 * install a HeadlessPlatform and let time pass by stepping a HeadlessHost, whose default frame
 * lasts a sixtieth of a second. The mute test installs a RecordingBackend instead, whose voice
 * hands the volume it is given back to the backend for the test to read. Clips with a real length
 * come from Wav, which the header test also feeds straight to AudioClipLength.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// Builds a mono 16-bit PCM file of zero samples, so the clip's length is known exactly: 8000
    /// Hz for 2 seconds gives 8000 * 2 * 2 = 32000 data bytes, read at 16000 bytes a second. The
    /// casts to short matter, because a plain int would write four bytes and shift the fields after
    /// it.
    /// </summary>
    private static byte[] Wav(int sampleRate, int seconds)
    {
        var dataBytes = sampleRate * 2 * seconds;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data
        // chunk's header, then the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return stream.ToArray();
    }

    [Fact]
    public void The_silent_backend_plays_a_clip_for_its_length_in_real_time_and_loops_for_ever()
    {
        Platform.Install(new HeadlessPlatform());
        var host = new HeadlessHost();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", Wav(8000, 2), null, false);
        source.Play();
        Assert.True(source.IsPlaying);
        host.Step(60);
        Assert.InRange(source.Time, 0.99f, 1.01f);

        // Time scale does not slow sound down.
        Time.TimeScale = 0;
        // 60 + 66 frames make 2.1 seconds, just past the end of the 2-second clip.
        host.Step(66);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // 300 frames are 5 seconds, two and a half passes of the clip. The 121 frames after Loop
        // is cleared are longer than one whole pass, so the clip must end wherever the loop had
        // got to.
        host.Step(300);
        Assert.True(source.IsPlaying);
        source.Loop = false;
        host.Step(121);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_disable_and_a_missing_clip_leave_the_source_silent()
    {
        Platform.Install(new HeadlessPlatform());
        _ = new HeadlessHost();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = new AudioClip("beep", Wav(8000, 1), null, false);
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Asking an inactive object to play must not start the sound either.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_keeps_the_volume_and_the_heard_volume_is_zero_while_muted()
    {
        var backend = new RecordingBackend();
        // Install hands back the platform it replaced, which the last line of the test puts back.
        var previous = Platform.Install(new HeadlessPlatform { Audio = backend });
        _ = new HeadlessHost();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", Array.Empty<byte>(), null, false);
        source.Volume = 0.6f;
        source.Play();
        source.Mute = true;
        Assert.Equal(0f, backend.Heard);
        Assert.Equal(0.6f, source.Volume);
        source.Mute = false;
        Assert.Equal(0.6f, backend.Heard);
        // A volume above the range reaches the voice as 1.
        source.Volume = 7f;
        Assert.Equal(1f, backend.Heard);
        Platform.Install(previous);
    }

    [Fact]
    public void Clip_lengths_are_read_from_wav_and_ogg_headers()
    {
        // 48000 data bytes at 16000 a second give 3. Bytes without a known header give 0 rather
        // than an exception.
        Assert.Equal(3f, AudioClipLength.Read(Wav(8000, 3)), 3);
        Assert.Equal(0f, AudioClipLength.Read(new byte[] { 1, 2, 3 }));

        var ogg = Path.Combine(AppContext.BaseDirectory, "content", "audio", "click.ogg");
        // The ogg case runs only where click.ogg lies in the test output.
        if (File.Exists(ogg))
        {
            Assert.InRange(AudioClipLength.Read(File.ReadAllBytes(ogg)), 0.01f, 2f);
        }
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// Starts at -1, which is no valid volume, so reading 0 proves that SetVolume was called.
        /// </summary>
        public float Heard { get; private set; } = -1;

        public bool IsSilent => true;

        public IAudioVoice CreateVoice() => new Voice(this);

        public void Update()
        {
        }

        public void Release(AudioClip clip)
        {
        }

        private sealed class Voice(RecordingBackend owner) : IAudioVoice
        {
            public bool IsPlaying { get; private set; }

            public float Time => 0;

            public void Play(AudioClip clip, bool loop) => IsPlaying = true;

            public void Stop() => IsPlaying = false;

            public void SetLoop(bool loop)
            {
            }

            public void SetVolume(float volume) => owner.Heard = volume;

            public void Dispose()
            {
            }
        }
    }
}
