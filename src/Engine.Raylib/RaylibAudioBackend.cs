/*
 * Plays engine clips through raylib and tracks what each voice has loaded. The backend owns the
 * decoded sounds, shared by clip, while a voice owns its alias or its music stream. Play loads on
 * first use and starts playback; Update, run once per frame, then refills streams, restarts
 * looping sounds and notices when playback ends. An alias uses the sample data of its source
 * sound, so voices must unload before sounds do, an order both Release and Dispose keep.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Voices over Raylib's audio: short clips are decoded once into a sound and played through an alias
/// per voice (so one clip can sound on several voices); streamed clips (music) get a stream per
/// voice, fed each frame. A clip that cannot be decoded is logged once and stays silent.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    /// <summary>
    /// Clips that failed to decode as sounds; SoundOf checks here before it tries to decode, which
    /// keeps the error from being logged on every Play.
    /// </summary>
    private readonly HashSet<AudioClip> broken = new();
    private readonly List<Voice> voices = new();

    public bool IsSilent => false;

    public IAudioVoice CreateVoice()
    {
        var voice = new Voice(this);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Feeds the streams once per frame; updating a voice never adds or removes one, so no copy of the list is needed.</summary>
    public void Update()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Update();
        }
    }

    /// <summary>
    /// The voices stay registered and keep their Clip, but hold nothing loaded, so playing the same
    /// clip again decodes or opens it afresh.
    /// </summary>
    public void Release(AudioClip clip)
    {
        foreach (var voice in voices.Where(v => v.Clip == clip).ToList())
        {
            voice.Stop();
            voice.Unload();
        }

        if (sounds.Remove(clip, out var sound))
        {
            Raylib.UnloadSound(sound);
        }
    }

    public void Dispose()
    {
        // Needs a copy of the list, since each voice removes itself from it through Forget.
        foreach (var voice in voices.ToList())
        {
            voice.Dispose();
        }

        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
    }

    /// <summary>
    /// Picks the extension by which raylib chooses its decoder, from the first bytes: "RIFF" means
    /// WAV, "ID3" or a leading 0xFF means MP3. Anything else, an empty array included, is taken as
    /// Ogg and left for the decoder to reject.
    /// </summary>
    internal static string FileType(byte[] bytes)
    {
        if (bytes.Length >= 4 && bytes[0] == 'R' && bytes[1] == 'I' && bytes[2] == 'F' && bytes[3] == 'F')
        {
            return ".wav";
        }

        if (bytes.Length >= 3 && ((bytes[0] == 'I' && bytes[1] == 'D' && bytes[2] == '3') || bytes[0] == 0xFF))
        {
            return ".mp3";
        }

        return ".ogg";
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        if (broken.Contains(clip))
        {
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(FileType(clip.FileBytes), clip.FileBytes);
        if (!Raylib.IsWaveValid(wave))
        {
            Broken(clip);
            return null;
        }

        sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave can go at once, whether or not
        // the sound turns out valid.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Broken(clip);
            return null;
        }

        sounds[clip] = sound;
        return sound;
    }

    private void Broken(AudioClip clip)
    {
        broken.Add(clip);
        EngineLog.Error($"The audio clip '{clip.Name}' could not be decoded; it stays silent.");
    }

    private void Forget(Voice voice) => voices.Remove(voice);

    /// <summary>
    /// Whatever is loaded in alias or music belongs to Clip; Play unloads both before it switches
    /// to another clip.
    /// </summary>
    private sealed class Voice(RaylibAudioBackend owner) : IAudioVoice
    {
        private Sound? alias;
        private Music? music;
        private byte* musicBytes;
        private bool loop;
        private bool playing;
        private float volume = 1f;
        private double soundStartedAt;

        public AudioClip? Clip { get; private set; }

        public bool IsPlaying => playing;

        /// <summary>
        /// Raylib reports a position for music only, so a sound's time is the real time since its
        /// last start: started at 12.0 and read at 12.75, it gives 0.75. Each loop restart sets it
        /// back to zero.
        /// </summary>
        public float Time => music is { } m ? Raylib.GetMusicTimePlayed(m) : playing
            ? (float)(Engine.Time.RealTimeSinceStartup - soundStartedAt) : 0f;

        public void Play(AudioClip clip, bool loop)
        {
            // Stopping first also clears playing, so if loading fails below, the early returns
            // leave IsPlaying false.
            Stop();
            // The same clip keeps its alias or stream and only starts over, without another load.
            if (clip != Clip)
            {
                Unload();
                Clip = clip;
            }

            this.loop = loop;

            if (clip.Stream)
            {
                music ??= OpenMusic(clip);
                if (music is not { } m)
                {
                    return;
                }

                // Music is a struct inside a nullable, so the flag is set on a copy that is stored
                // back. Update passes the stored value to raylib, which reads Looping from it.
                var looped = m;
                looped.Looping = loop;
                music = looped;
                Raylib.SetMusicVolume(looped, volume);
                Raylib.PlayMusicStream(looped);
            }
            else
            {
                if (alias is null && owner.SoundOf(clip) is { } sound)
                {
                    alias = Raylib.LoadSoundAlias(sound);
                }

                if (alias is not { } a)
                {
                    return;
                }

                // A volume set before anything was loaded exists only in the field, so it is
                // applied at each start.
                Raylib.SetSoundVolume(a, volume);
                Raylib.PlaySound(a);
                soundStartedAt = Engine.Time.RealTimeSinceStartup;
            }

            playing = true;
        }

        /// <summary>
        /// Keeps the alias or stream loaded for the next Play; Unload is what frees them.
        /// </summary>
        public void Stop()
        {
            if (alias is { } a)
            {
                Raylib.StopSound(a);
            }

            if (music is { } m)
            {
                Raylib.StopMusicStream(m);
            }

            playing = false;
        }

        public void SetLoop(bool loop)
        {
            // For a sound this field is all there is: raylib does not loop sounds, and Update
            // reads it when the sound has ended.
            this.loop = loop;
            if (music is { } m)
            {
                m.Looping = loop;
                music = m;
            }
        }

        public void SetVolume(float volume)
        {
            this.volume = volume;
            if (alias is { } a)
            {
                Raylib.SetSoundVolume(a, volume);
            }

            if (music is { } m)
            {
                Raylib.SetMusicVolume(m, volume);
            }
        }

        public void Update()
        {
            if (!playing)
            {
                return;
            }

            if (music is { } m)
            {
                // Refills the stream's buffers, so a missed call can be heard as a gap. A stream
                // that does not loop stops itself at its end, which the next check turns into
                // playing = false.
                Raylib.UpdateMusicStream(m);
                if (!Raylib.IsMusicStreamPlaying(m))
                {
                    playing = false;
                }
            }
            else if (alias is { } a && !Raylib.IsSoundPlaying(a))
            {
                // The restart comes with the first Update after the end, so a looping sound may
                // pause for up to about a frame between rounds.
                if (loop)
                {
                    Raylib.PlaySound(a);
                    soundStartedAt = Engine.Time.RealTimeSinceStartup;
                }
                else
                {
                    playing = false;
                }
            }
        }

        public void Dispose()
        {
            Stop();
            Unload();
            owner.Forget(this);
        }

        private Music? OpenMusic(AudioClip clip)
        {
            Music m;
            // An existing file is streamed straight from disk; otherwise the clip's bytes are
            // copied to native memory, which must last as long as the stream.
            if (clip.PathOnDisk is not null && File.Exists(clip.PathOnDisk))
            {
                m = Raylib.LoadMusicStream(clip.PathOnDisk);
            }
            else
            {
                // The stream reads from this memory while it plays: keep it outside the moving heap.
                musicBytes = (byte*)NativeMemory.Alloc((nuint)clip.FileBytes.Length);
                clip.FileBytes.AsSpan().CopyTo(new Span<byte>(musicBytes, clip.FileBytes.Length));
                // The native call expects a zero-terminated string, hence the added "\0".
                var type = System.Text.Encoding.ASCII.GetBytes(FileType(clip.FileBytes) + "\0");
                fixed (byte* t = type)
                {
                    m = Raylib.LoadMusicStreamFromMemory((sbyte*)t, musicBytes, clip.FileBytes.Length);
                }
            }

            if (!Raylib.IsMusicValid(m))
            {
                EngineLog.Error($"The music clip '{clip.Name}' could not be opened; it stays silent.");
                // Freed here because another Play of the same clip would call OpenMusic again
                // without Unload and overwrite the pointer.
                FreeMusicBytes();
                return null;
            }

            return m;
        }

        public void Unload()
        {
            if (alias is { } a)
            {
                Raylib.UnloadSoundAlias(a);
                alias = null;
            }

            if (music is { } m)
            {
                Raylib.UnloadMusicStream(m);
                music = null;
            }

            // Comes after the stream is unloaded, because the stream reads from these bytes.
            FreeMusicBytes();
        }

        /// <summary>
        /// Clearing the pointer makes repeated calls harmless; it is also null for streams opened
        /// from disk.
        /// </summary>
        private void FreeMusicBytes()
        {
            if (musicBytes is not null)
            {
                NativeMemory.Free(musicBytes);
                musicBytes = null;
            }
        }
    }
}
