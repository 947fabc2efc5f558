using Core;
using Engine;
using Engine.UI;

namespace Game.Tests;

public class PlayButtonAudioTests : GameFixture
{
    [Fact]
    public void A_click_plays_the_sound_and_a_click_delay_locks_the_button_half_transparent_in_real_time()
    {
        new GameObject("Services").AddComponent<Schedules>();
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.clipsDict["click"] = new Engine.Audio.AudioClip("click", Array.Empty<byte>(), null, false);
        var obj = UIObjects.Create("Button");
        var button = obj.AddComponent<Button>();
        var group = obj.AddComponent<CanvasGroup>();
        var sound = obj.AddComponent<PlayButtonAudio>(p =>
        {
            p.audioName = "click";
            p.clickDelay = 0.5f;
        });
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.OnPointerClick(new PointerEventData());
        Assert.True(audio.audioSources[0].IsPlaying);
        Assert.Equal(1, clicks);
        Assert.False(button.Interactable);
        Assert.Equal(0.5f, group.Alpha);

        // Paused by time scale: the lock still ends, on real time.
        Time.TimeScale = 0;
        Host.StepSeconds(0.3f);
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(1, clicks);
        Host.StepSeconds(0.25f);
        Assert.True(button.Interactable);
        Assert.Equal(1f, group.Alpha);
        Assert.False(sound.IsLocked);
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Without_a_click_delay_the_button_stays_usable()
    {
        new GameObject("Services").AddComponent<Schedules>();
        new GameObject("Audio").AddComponent<AudioManager>();
        var obj = UIObjects.Create("Button");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<PlayButtonAudio>(p => p.audioName = "click");
        button.OnPointerClick(new PointerEventData());
        Assert.True(button.Interactable);
    }
}
