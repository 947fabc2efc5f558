using Engine;
using Engine.Audio;

namespace Core;

/// <summary>
/// All sound of the game: music on two sources that cross-fade over one second of game time, and
/// short sounds on a fixed ring of sources taken in turn (a sound whose turn finds its source still
/// playing is dropped), optionally looping until a stop time. Clips are loaded by key on first use and
/// cached until the next scene change. The music mute and the vibration choice are kept in the
/// local file "audio".
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string SettingsFile = Global.CACHE_AUDIO_PATH;

    public List<string> preloadList = new();
    public int maxAudios = 20;
    public int playIndex;
    public float musicVolume = 1f;
    public float soundVolume = 1f;
    public bool shake = true;
    public List<AudioSource> musicSources = new();
    public List<AudioSource> audioSources = new();
    public Dictionary<string, AudioClip> clipsDict = new(StringComparer.Ordinal);
    public float fadeOutTime;
    public float fadeInTime;
    public Timer? fadeInTimer;
    public Timer? fadeOutTimer;
    public Dictionary<string, Timer> loopTimers = new(StringComparer.Ordinal);

    public static AudioManager? Instance { get; private set; }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in musicSources)
            {
                source.Volume = musicVolume;
            }
        }
    }

    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            soundVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in audioSources)
            {
                source.Volume = soundVolume;
            }
        }
    }

    public bool MusicMute
    {
        get => musicSources.Count > 0 && musicSources[0].Mute;
        set
        {
            foreach (var source in musicSources)
            {
                source.Mute = value;
            }

            Save();
        }
    }

    public bool SoundMute
    {
        get => audioSources.Count > 0 && audioSources[0].Mute;
        set
        {
            foreach (var source in audioSources)
            {
                source.Mute = value;
            }
        }
    }

    public bool Shake
    {
        get => shake;
        set
        {
            shake = value;
            Save();
        }
    }

    /// <summary>
    /// Plays <paramref name="clipName"/> on the next sound source. A positive <paramref name="stopDelay"/>
    /// loops it until then; <paramref name="callBack"/> runs when the sound is dropped or its loop stops.
    /// </summary>
    public void PlayAudio(string clipName, float stopDelay, Action<string>? callBack)
    {
        if (string.IsNullOrEmpty(clipName) || audioSources.Count == 0)
        {
            return;
        }

        if (loopTimers.TryGetValue(clipName, out var running))
        {
            Schedules.ResetTimerDelay(running, stopDelay);
            return;
        }

        var source = audioSources[playIndex % audioSources.Count];
        playIndex++;
        if (source.IsPlaying)
        {
            callBack?.Invoke(clipName);
            return;
        }

        source.Loop = false;
        Play(source, clipName);
        if (stopDelay > 0)
        {
            source.Loop = true;
            // Real time: a loop still ends while the game is paused (time scale 0).
            loopTimers[clipName] = Schedules.AddTimer(stopDelay, () =>
            {
                source.Loop = false;
                source.Stop();
                loopTimers.Remove(clipName);
                callBack?.Invoke(clipName);
            }, true);
        }
    }

    /// <summary>Loads a clip ahead of its first play, so that play does not wait for the file; a cached clip is left alone.</summary>
    public void Preload(string clipName)
    {
        if (!string.IsNullOrEmpty(clipName) && !clipsDict.ContainsKey(clipName))
        {
            Load(clipName, null);
        }
    }

    public void PlayAudioRm(IReadOnlyList<string> clipNames)
    {
        if (clipNames.Count == 0)
        {
            return;
        }

        PlayAudio(clipNames[MathUtil.Random.Range(0, clipNames.Count - 1)], 0, null);
    }

    /// <summary>Ends the looping sound <paramref name="clipName"/> on the timer service's next pass.</summary>
    public void StopLoopAudio(string clipName)
    {
        if (loopTimers.TryGetValue(clipName, out var timer))
        {
            timer.RefreshTime(0);
        }
    }

    /// <summary>Makes <paramref name="clipName"/> the music at <paramref name="volumn"/>, cross-fading from the current one.</summary>
    public void PlayeMusic(string clipName, float volumn)
    {
        if (musicSources.Count < 2 || string.IsNullOrEmpty(clipName))
        {
            return;
        }

        Schedules.CancelTimer(ref fadeOutTimer);
        Schedules.CancelTimer(ref fadeInTimer);
        var incoming = musicSources[1];
        var outgoing = musicSources[0];
        incoming.Loop = true;
        MusicVolume = volumn;
        Play(incoming, clipName);

        fadeInTime = 0;
        incoming.Volume = 0;
        // The cross-fade runs on real time, so the pause screen (time scale 0) never leaves two tracks playing.
        fadeInTimer = Schedules.AddTimer(0, () => FadeInStep(incoming), true).SetLoop(-1, 0.01f);

        fadeOutTime = 0;
        fadeOutTimer = Schedules.AddTimer(0, () => FadeOutStep(outgoing), true).SetLoop(-1, 0.01f);

        musicSources[0] = incoming;
        musicSources[1] = outgoing;
    }

    public void MonitorShake(int time)
    {
        if (Shake)
        {
            PlatformUtil.MonitorShake(time);
        }
    }

    /// <summary>Writes the settings file: the music mute and the vibration choice, as "False_True".</summary>
    public void Save() => AudioSettings.Save(SettingsText(MusicMute, shake));

    public static string SettingsText(bool musicMute, bool shake) => $"{musicMute}_{shake}";

    /// <summary>Reads "mute_shake" (two words "True" or "False", any case, blanks ignored); false for anything else.</summary>
    public static bool TryParseSettings(string? text, out bool musicMute, out bool shake)
    {
        musicMute = false;
        shake = true;
        var words = (text ?? string.Empty).Split('_');
        return words.Length == 2 && bool.TryParse(words[0].Trim(), out musicMute) && bool.TryParse(words[1].Trim(), out shake);
    }

    /// <summary>Stops every source and lets go of every cached clip.</summary>
    public void Release()
    {
        foreach (var source in musicSources.Concat(audioSources))
        {
            source.Stop();
            source.Clip = null;
        }

        foreach (var clip in clipsDict.Values)
        {
            ReleaseClip(clip);
        }

        clipsDict.Clear();
    }

    static AudioManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        Instance = SingletonGuard.Claim(Instance, this, DuplicateManager.IsDestroyed);
        if (Instance != this)
        {
            return;
        }

        for (var i = 0; i < 2; i++)
        {
            musicSources.Add(GameObject.AddComponent<AudioSource>());
        }

        for (var i = 0; i < maxAudios; i++)
        {
            audioSources.Add(GameObject.AddComponent<AudioSource>());
        }

        Events.Inst.AddListener(EventType.GameInited, OnGameInited);
        Events.Inst.AddListener(EventType.SceneLoadBefore, OnSceneLoadBefore);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Instance = null;
        Events.Inst.RemoveListener(EventType.GameInited, OnGameInited);
        Events.Inst.RemoveListener(EventType.SceneLoadBefore, OnSceneLoadBefore);
    }

    private static void ReleaseClip(AudioClip clip)
    {
        ResManager.Instance?.Release(clip);
        if (Engine.Content.ContentSystem.Instance.ReferenceCount(clip) == 0)
        {
            // No one holds the clip any more: the device can forget what it decoded.
            AudioDevice.Backend.Release(clip);
        }
    }

    private void OnGameInited(object? arg)
    {
        var text = AudioSettings.Load();
        if (!string.IsNullOrEmpty(text))
        {
            if (TryParseSettings(text, out var mute, out var allowShake))
            {
                // The vibration choice first: setting the mute saves the file, which must keep it.
                shake = allowShake;
                MusicMute = mute;
            }
            else
            {
                LogUtil.LogWarning($"The audio settings \"{text}\" are not understood; the defaults stay.");
            }
        }

        foreach (var name in preloadList)
        {
            Preload(name);
        }
    }

    private void OnSceneLoadBefore(object? arg)
    {
        var music = musicSources.Count > 0 ? musicSources[0].Clip : null;
        foreach (var (name, clip) in clipsDict.ToList())
        {
            if (clip != music)
            {
                ReleaseClip(clip);
                clipsDict.Remove(name);
            }
        }
    }

    private void Play(AudioSource source, string clipName)
    {
        if (clipsDict.TryGetValue(clipName, out var cached))
        {
            source.Clip = cached;
            source.Play();
            return;
        }

        Load(clipName, clip =>
        {
            source.Clip = clip;
            source.Play();
        });
    }

    /// <summary>Loads a clip into the cache, then hands the cached one to <paramref name="then"/>.</summary>
    private void Load(string clipName, Action<AudioClip>? then)
    {
        ResManager.Instance?.LoadPrefabAsync<AudioClip>(clipName, clip =>
        {
            if (clipsDict.TryGetValue(clipName, out var first) && first != clip)
            {
                // Two loads of one clip were in flight: keep the cached one and its single reference.
                ResManager.Instance?.Release(clip);
                clip = first;
            }

            clipsDict[clipName] = clip;
            then?.Invoke(clip);
        }, null);
    }

    private void FadeInStep(AudioSource source)
    {
        fadeInTime += Time.UnscaledDeltaTime;
        source.Volume = MusicVolume * Math.Min(fadeInTime, 1f);
        if (fadeInTime >= 1f)
        {
            Schedules.CancelTimer(ref fadeInTimer);
        }
    }

    private void FadeOutStep(AudioSource source)
    {
        fadeOutTime += Time.UnscaledDeltaTime;
        source.Volume = MusicVolume * (1f - Math.Min(fadeOutTime, 1f));
        if (fadeOutTime >= 1f)
        {
            Schedules.CancelTimer(ref fadeOutTimer);
            source.Stop();
            source.Clip = null;
        }
    }
}
