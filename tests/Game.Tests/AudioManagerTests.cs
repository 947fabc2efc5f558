/*
 * Drives AudioManager on the test host by stepping time and reading its sources, timers and clip
 * cache directly. Make builds the manager with its services, and Clip puts a clip of a chosen
 * length into the cache so that playing it needs no loading. Sounds go through audioSources, which
 * are taken in turn, and music through musicSources, which cross-fade. The settings tests write
 * and read audio.typ in the data folder, and two tests near the end go through real loading.
 */
using Core;
using Engine;
using Engine.Audio;

namespace Game.Tests;

public class AudioManagerTests : GameFixture
{
    /// <summary>
    /// The services for loading and timers are created before the manager. The default of 20 is a
    /// number the turn-taking test relies on, since its twenty plays must fill every source.
    /// </summary>
    private static AudioManager Make(int maxAudios = 20)
    {
        var services = new GameObject("Services");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        return new GameObject("Audio").AddComponent<AudioManager>(a => a.maxAudios = maxAudios);
    }

    /// <summary>
    /// The clip has no sample data, so its length is set by hand; that length decides when a source
    /// that does not loop finishes.
    /// </summary>
    private static AudioClip Clip(AudioManager audio, string name, float seconds)
    {
        var clip = new AudioClip(name, Array.Empty<byte>(), null, false);
        AudioClipLength.Set(clip, seconds);
        audio.clipsDict[name] = clip;
        return clip;
    }

    [Fact]
    public void Sources_are_taken_in_turn_and_a_busy_turn_drops_the_sound_with_its_callback()
    {
        var audio = Make();
        Clip(audio, "click", 5f);
        for (var i = 0; i < 20; i++)
        {
            audio.PlayAudio("click", 0, null);
        }

        Assert.All(audio.audioSources, s => Assert.True(s.IsPlaying));
        var dropped = new List<string>();
        // The 21st play falls on source 0 again (20 modulo 20), which is still busy. The sound is
        // dropped, its callback runs at once with the clip name, and playIndex moves on to 21 all
        // the same.
        audio.PlayAudio("click", 0, dropped.Add);
        Assert.Equal(new[] { "click" }, dropped);
        Assert.Equal(21, audio.playIndex);

        // Once source 0 has finished, the turn after the next comes round to it again.
        Host.StepSeconds(5.1f);
        // Index 21 gives source 1. The callback list stays at one entry because this sound really
        // starts and its callback waits for the end.
        audio.PlayAudio("click", 0, dropped.Add);
        Assert.Single(dropped);
        Assert.True(audio.audioSources[1].IsPlaying);
    }

    [Fact]
    public void A_looping_sound_asked_for_again_plays_once_and_stops_at_the_later_time()
    {
        var audio = Make();
        Clip(audio, "fighting", 2f);
        var stops = new List<float>();
        // The second argument is how long the loop runs. Asked for at 0 and again at 10 seconds,
        // it must stop at 10 + 30 = 40 and not at 30.
        audio.PlayAudio("fighting", 30f, _ => stops.Add(Time.GameTime));
        Host.StepSeconds(10f);
        audio.PlayAudio("fighting", 30f, _ => stops.Add(Time.GameTime));
        Assert.Equal(1, audio.audioSources.Count(s => s.IsPlaying));
        Assert.True(audio.audioSources[0].IsPlaying);

        // This reaches 39.5 seconds, past the first stop time but just before the second.
        Host.StepSeconds(29.5f);
        Assert.Empty(stops);
        Assert.True(audio.audioSources[0].IsPlaying);
        Host.StepSeconds(1f);
        // Two callbacks were handed in but only one may run, and the loop's timer entry must be
        // gone afterwards.
        Assert.Single(stops);
        Assert.InRange(stops[0], 39.9f, 40.1f);
        Assert.False(audio.audioSources[0].IsPlaying);
        Assert.Empty(audio.loopTimers);
    }

    [Fact]
    public void StopLoopAudio_or_a_request_without_delay_ends_a_loop_on_the_next_pass()
    {
        var audio = Make();
        Clip(audio, "fighting", 2f);
        Clip(audio, "huobiqianyao", 2f);
        var stopped = new List<string>();
        // Stopping a sound that is not looping must do nothing, and in particular must not cut
        // short the loop started on the next line.
        audio.StopLoopAudio("fighting");
        audio.PlayAudio("fighting", 100f, stopped.Add);
        audio.PlayAudio("huobiqianyao", 100f, stopped.Add);
        Host.Step(2);

        audio.StopLoopAudio("fighting");
        // Without a delay, a request for a sound that is looping ends that loop and does not start
        // another play. Neither stop calls back until the host has made its next pass.
        audio.PlayAudio("huobiqianyao", 0, stopped.Add);
        Assert.Empty(stopped);
        Host.Step(1);
        // Sorting removes the order in which the two loops ended, which is not part of what is
        // checked.
        Assert.Equal(new[] { "huobiqianyao", "fighting" }, stopped.OrderByDescending(s => s).ToArray());
        Assert.All(audio.audioSources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void A_music_change_fades_the_new_track_in_and_the_old_one_out_over_one_second()
    {
        var audio = Make();
        var old = Clip(audio, "jvbgm1", 60f);
        var next = Clip(audio, "jvnei_bgm", 60f);
        audio.PlayeMusic("jvbgm1", 1f);
        // 1.2 seconds lets the first fade of one second finish, so the change below starts from
        // full volume.
        Host.StepSeconds(1.2f);
        var oldSource = audio.musicSources[0];
        Assert.Same(old, oldSource.Clip);
        Assert.Equal(1f, oldSource.Volume);

        audio.PlayeMusic("jvnei_bgm", 1f);
        // The change puts the new track's source at index 0, which is why the old source was kept
        // in a variable beforehand.
        var newSource = audio.musicSources[0];
        Assert.Same(next, newSource.Clip);
        Assert.True(newSource.Loop);
        Assert.InRange(newSource.Volume, 0f, 0.05f);
        Assert.InRange(oldSource.Volume, 0.95f, 1f);

        Host.StepSeconds(0.5f);
        // Halfway through, both volumes are near one half; the ranges leave room for the length of
        // a frame.
        Assert.InRange(newSource.Volume, 0.45f, 0.56f);
        Assert.InRange(oldSource.Volume, 0.44f, 0.55f);
        Assert.True(oldSource.IsPlaying);

        Host.StepSeconds(0.55f);
        Assert.Equal(1f, newSource.Volume);
        Assert.False(oldSource.IsPlaying);
        // The finished source also lets go of its clip, and both fade timers are cleared, so
        // nothing is left over for the next change.
        Assert.Null(oldSource.Clip);
        Assert.Null(audio.fadeInTimer);
        Assert.Null(audio.fadeOutTimer);
    }

    [Fact]
    public void The_music_mute_is_saved_with_the_vibration_choice_and_read_back_on_GameInited()
    {
        var audio = Make();
        {
            var file = Path.Combine(DataDir, "GameData", "audio.typ");
            audio.MusicMute = true;
            // The first word is the music mute and the second the vibration choice, which is on by
            // default. Sound mute and volume are not saved, so the text is the same after they
            // change below.
            Assert.Equal("True_True", File.ReadAllText(file));
            Assert.True(audio.musicSources.All(s => s.Mute));
            Assert.False(audio.SoundMute);

            audio.SoundMute = true;
            audio.SoundVolume = 3f;
            Assert.Equal("True_True", File.ReadAllText(file));
            // The volume of 3 is limited to 1.
            Assert.Equal(1f, audio.audioSources[5].Volume);

            // Spaces and mixed case are accepted on reading, and the file is then written again in
            // its plain form.
            File.WriteAllText(file, " false _FALSE ");
            Events.Inst.Dispatch(EventType.GameInited);
            Assert.False(audio.MusicMute);
            Assert.False(audio.shake);
            Assert.Equal("False_False", File.ReadAllText(file));
        }
    }

    /// <summary>
    /// The text must split at the underscore into exactly two parts, each true or false after
    /// trimming and in any case. One part, three parts or other words are refused, and for those
    /// rows the last two columns are not compared.
    /// </summary>
    [Theory]
    [InlineData("True_False", true, true, false)]
    [InlineData("false_TRUE", true, false, true)]
    [InlineData(" True _ True ", true, true, true)]
    [InlineData("True", false, false, true)]
    [InlineData("True_False_True", false, false, true)]
    [InlineData("yes_no", false, false, true)]
    [InlineData("", false, false, true)]
    public void The_settings_text_is_two_words_or_it_is_ignored(string text, bool understood, bool mute, bool shake)
    {
        Assert.Equal(understood, AudioManager.TryParseSettings(text, out var m, out var s));
        if (understood)
        {
            Assert.Equal((mute, shake), (m, s));
        }
    }

    [Fact]
    public void A_broken_settings_file_leaves_the_defaults()
    {
        var audio = Make();
        // The folder is made here because the garbage has to be in place before GameInited makes
        // the manager read it.
        Directory.CreateDirectory(Path.Combine(DataDir, "GameData"));
        File.WriteAllText(Path.Combine(DataDir, "GameData", "audio.typ"), "garbage");
        Events.Inst.Dispatch(EventType.GameInited);
        Assert.False(audio.MusicMute);
        Assert.True(audio.Shake);
    }

    [Fact]
    public void A_scene_change_lets_go_of_every_cached_clip_but_the_music()
    {
        var audio = Make();
        Clip(audio, "jvbgm2", 60f);
        Clip(audio, "click", 1f);
        Clip(audio, "win", 1f);
        audio.PlayeMusic("jvbgm2", 1f);
        // The clip now playing as music must stay cached; the other two go when the scene is about
        // to change.
        Events.Inst.Dispatch(EventType.SceneLoadBefore, SceneType.Level);
        Assert.Equal(new[] { "jvbgm2" }, audio.clipsDict.Keys);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        var audio = Make();
        var second = new GameObject("Audio2");
        // The duplicate goes during AddComponent, with no host step between, and Instance still
        // points to the first manager.
        second.AddComponent<AudioManager>();
        Assert.True(second.IsDestroyed);
        Assert.Same(audio, AudioManager.Instance);
    }

    [Fact]
    public void A_clip_is_loaded_by_key_on_first_use_and_then_cached()
    {
        var audio = Make();
        // The key lookup needs the resource manager initialised. Loading ends on the next pass, so
        // the source is silent right after PlayAudio and plays after one step.
        ResManager.InitializeAsync();
        audio.PlayAudio("click", 0, null);
        Assert.False(audio.audioSources[0].IsPlaying);
        Host.Step(1);
        Assert.True(audio.audioSources[0].IsPlaying);
        Assert.Equal("click", audio.audioSources[0].Clip!.Name);
        Assert.True(audio.clipsDict.ContainsKey("click"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void At_time_scale_0_a_cross_fade_still_ends_and_a_loop_still_stops()
    {
        var audio = Make();
        Clip(audio, "jvbgm1", 60f);
        Clip(audio, "jvnei_bgm", 60f);
        Clip(audio, "fighting", 2f);
        audio.PlayeMusic("jvbgm1", 1f);
        Host.StepSeconds(1.2f);
        var oldSource = audio.musicSources[0];

        // With game time stopped, the fade and the loop timer can only finish if they run on
        // unscaled time; 1.2 seconds covers the one second each needs.
        Time.TimeScale = 0;
        audio.PlayeMusic("jvnei_bgm", 1f);
        var stopped = new List<string>();
        audio.PlayAudio("fighting", 1f, stopped.Add);
        Host.StepSeconds(1.2f);

        Assert.False(oldSource.IsPlaying);
        Assert.Equal(1f, audio.musicSources[0].Volume);
        Assert.Equal(new[] { "fighting" }, stopped);
    }

    [Fact]
    public void A_preloaded_clip_is_loaded_once_and_its_first_play_starts_at_once()
    {
        var audio = Make();
        // The folder provides the sound file and must be started before Preload asks for it.
        using var folder = new ContentFolder().Audio(BattleModule.FightingClip).Start();

        audio.Preload(BattleModule.FightingClip);
        Host.Step();
        var clip = audio.clipsDict[BattleModule.FightingClip];
        audio.Preload(BattleModule.FightingClip);
        Host.Step();

        // The second Preload must find the cached clip: one reference held and one read of the
        // file. PlayAudio then has the clip on its source without a further step.
        Assert.Equal(1, Engine.Content.ContentSystem.Instance.ReferenceCount(clip));
        Assert.Single(folder.Source.Reads, $"audio/{BattleModule.FightingClip}.wav");
        audio.PlayAudio(BattleModule.FightingClip, 0, null);
        Assert.Same(clip, audio.audioSources[0].Clip);
    }

    [Fact]
    public void A_random_sound_is_drawn_from_the_games_random_source()
    {
        var audio = Make();
        Clip(audio, "hit1", 1f);
        var second = Clip(audio, "hit2", 1f);
        // The scripted draw of 1 picks index 1, hit2. Exactly one draw is allowed, since extra
        // draws would shift later results of a seeded game.
        var random = new ScriptedRandom(1);
        MathUtil.Random = random;

        audio.PlayAudioRm(new[] { "hit1", "hit2" });

        Assert.Equal(1, random.Draws);
        Assert.Contains(audio.audioSources, s => s.IsPlaying && ReferenceEquals(s.Clip, second));
    }
}
