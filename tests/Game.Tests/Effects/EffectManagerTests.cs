using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Effects;

public class EffectManagerTests
{
    [Fact]
    public void A_cold_request_waits_for_the_content_service_and_a_warm_one_is_shown_inside_Play()
    {
        using var fx = new EffectFixture();
        fx.Template("spark", showTime: 0.5f);
        var calls = 0;
        GameObject? first = null;
        fx.Manager.CreateEffect("spark", new Vector3(1, 2, 3)).OnLoadComplete(o =>
        {
            calls++;
            first = o;
        }).Play();
        Assert.Null(first);
        fx.Host.Host.Step(1);
        Assert.NotNull(first);
        Assert.Equal(new Vector3(1, 2, 3), first!.Transform.Position);

        // Still showing: a second request makes a second instance.
        var second = fx.Show("spark", Vector3.Zero);
        Assert.NotSame(first, second);
        Assert.Equal(2, fx.Built);

        fx.Host.Host.StepSeconds(0.6f);
        Assert.False(first.ActiveSelf);
        GameObject? warm = null;
        fx.Manager.CreateEffect("spark", Vector3.One).OnLoadComplete(o => warm = o).Play();
        Assert.NotNull(warm);
        Assert.True(warm!.ActiveSelf);
        Assert.Equal(2, fx.Built);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_empty_name_shows_nothing_and_runs_no_callback()
    {
        using var fx = new EffectFixture();
        var called = false;
        fx.Manager.CreateEffect(string.Empty, Vector3.Zero).OnLoadComplete(_ => called = true).OnPlayComplete(() => called = true).Play();
        fx.Host.Host.Step(5);
        Assert.False(called);
    }

    [Fact]
    public void An_attached_effect_sits_at_the_parents_local_point_whether_new_or_pooled()
    {
        using var fx = new EffectFixture();
        fx.Template("aura");
        var parent = new GameObject("Unit");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var fresh = fx.Show("aura", new Vector3(0, 1, 0), e => e.SetParent(parent.Transform, true));
        Assert.Same(parent.Transform, fresh.Transform.Parent);
        AssertNear(new Vector3(5, 2, 0), fresh.Transform.Position);

        fx.Manager.ReturnEffect(fresh);
        var pooled = fx.Show("aura", new Vector3(0, 1, 0), e => e.SetParent(parent.Transform, true));
        Assert.Same(fresh, pooled);
        Assert.Same(parent.Transform, pooled.Transform.Parent);
        AssertNear(new Vector3(5, 2, 0), pooled.Transform.Position);
    }

    [Fact]
    public void A_following_effect_tracks_its_parent_and_hides_the_frame_after_the_parent_is_deactivated()
    {
        using var fx = new EffectFixture();
        fx.Template("aura");
        var parent = new GameObject("Unit");
        var finished = 0;
        var effect = fx.Show("aura", Vector3.Zero, e => e.SetParent(parent.Transform, false).OnPlayComplete(() => finished++));
        Assert.Null(effect.Transform.Parent);

        parent.Transform.Position = new Vector3(3, 0, 1);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        fx.Host.Host.Step(1);
        AssertNear(new Vector3(3, 0, 1), effect.Transform.Position);
        Assert.Equal(parent.Transform.Rotation, effect.Transform.Rotation);

        parent.SetActive(false);
        fx.Host.Host.Step(1);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, finished);
        fx.Host.Host.Step(3);
        Assert.Equal(1, finished);
        Assert.Same(effect, fx.Show("aura", Vector3.Zero));
    }

    [Fact]
    public void A_pooled_effect_forgets_whom_it_followed()
    {
        using var fx = new EffectFixture();
        fx.Template("aura", showTime: 0.2f);
        var oldParent = new GameObject("Fallen");
        var effect = fx.Show("aura", Vector3.Zero, e => e.SetParent(oldParent.Transform, false));
        fx.Host.Host.StepSeconds(0.3f);
        Assert.False(effect.ActiveSelf);

        var again = fx.Show("aura", new Vector3(7, 0, 0));
        Assert.Same(effect, again);
        oldParent.SetActive(false);
        fx.Host.Host.Step(2);
        Assert.True(again.ActiveSelf);
        AssertNear(new Vector3(7, 0, 0), again.Transform.Position);
    }

    [Fact]
    public void A_hide_pending_from_an_earlier_showing_never_ends_a_later_one_nor_pools_it_twice()
    {
        using var fx = new EffectFixture();
        fx.Template("spark", showTime: 1f);
        var first = fx.Show("spark", Vector3.Zero);

        // Its owner hands it back early; the one-second hide of that showing is still pending.
        fx.Host.Host.StepSeconds(0.2f);
        fx.Manager.ReturnEffect(first);
        fx.Manager.ReturnEffect(first);
        fx.Host.Host.StepSeconds(0.2f);
        var second = fx.Show("spark", Vector3.Zero);
        Assert.Same(first, second);

        // Past the first showing's time: the second showing (1 s from its own start) goes on.
        fx.Host.Host.StepSeconds(0.7f);
        Assert.True(second.ActiveSelf);

        // Returned twice above, yet pooled once: the next request makes a new instance.
        var third = fx.Show("spark", Vector3.Zero);
        Assert.NotSame(second, third);
        fx.Host.Host.StepSeconds(0.5f);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void A_show_time_set_by_a_request_stays_with_the_instance_and_zero_keeps_it()
    {
        using var fx = new EffectFixture();
        fx.Template("spark", showTime: 0.5f);
        var effect = fx.Show("spark", Vector3.Zero, e => e.SetShowTime(2f));
        fx.Host.Host.StepSeconds(1f);
        Assert.True(effect.ActiveSelf);
        fx.Host.Host.StepSeconds(1.1f);
        Assert.False(effect.ActiveSelf);

        var again = fx.Show("spark", Vector3.Zero, e => e.SetShowTime(0));
        Assert.Same(effect, again);
        Assert.Equal(2f, again.GetComponent<Effect>()!.showTime);
        fx.Host.Host.StepSeconds(1.5f);
        Assert.True(again.ActiveSelf);
        fx.Host.Host.StepSeconds(0.6f);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void The_direction_turns_the_right_axis_and_the_scale_applies()
    {
        using var fx = new EffectFixture();
        fx.Template("bolt");
        var effect = fx.Show("bolt", Vector3.Zero, e => e.SetDirection(new Vector3(0, 0, 3)).SetScale(new Vector3(2, 2, 2)));
        AssertNear(Vector3.UnitZ, effect.Transform.Right);
        Assert.Equal(new Vector3(2, 2, 2), effect.Transform.LocalScale);
    }

    [Fact]
    public void SetAudio_and_SetDelayCallBack_act_when_called_even_without_Play()
    {
        using var fx = new EffectFixture();
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        var clip = new Engine.Audio.AudioClip("put_down", Array.Empty<byte>(), null, false);
        audio.clipsDict["put_down"] = clip;
        var calls = new List<string>();
        fx.Manager.CreateEffect("eff_place", Vector3.Zero)
            .SetAudio("put_down", 0)
            .SetDelayCallBack(0, () => calls.Add("now"))
            .SetDelayCallBack(0.5f, () => calls.Add("later"));
        Assert.Same(clip, audio.audioSources[0].Clip);
        Assert.True(audio.audioSources[0].IsPlaying);
        Assert.Equal(new[] { "now" }, calls);
        fx.Host.Host.StepSeconds(0.6f);
        Assert.Equal(new[] { "now", "later" }, calls);
    }

    [Fact]
    public void The_loading_gate_waits_for_every_preload_instance()
    {
        using var fx = new EffectFixture(m => m.preloadEffects.Add(new PreloadEntry { effectName = "HitEff", count = 3 }));
        fx.Template("HitEff");
        Assert.False(fx.Manager.OnPreload());

        Events.Inst.Dispatch(EventType.StartLoading);
        Assert.Equal(3, fx.Manager.loadCount);
        Assert.False(fx.Manager.OnPreload());
        fx.Host.Host.Step(1);
        Assert.True(fx.Manager.OnPreload());
        Assert.Equal(3, fx.Built);

        // All three wait in the pool.
        var shown = new HashSet<GameObject> { fx.Show("HitEff", Vector3.Zero), fx.Show("HitEff", Vector3.Zero), fx.Show("HitEff", Vector3.Zero) };
        Assert.Equal(3, shown.Count);
        Assert.Equal(3, fx.Built);
    }

    [Fact]
    public void An_empty_preload_list_is_ready_at_once_and_a_missing_effect_is_logged_and_counted()
    {
        using (var empty = new EffectFixture())
        {
            Assert.True(empty.Manager.OnPreload());
        }

        using var fx = new EffectFixture(m =>
        {
            m.preloadEffects.Add(new PreloadEntry { effectName = "HitEff" });
            m.preloadEffects.Add(new PreloadEntry { effectName = "eff_missing", count = 2 });
        });
        fx.Template("HitEff");
        Events.Inst.Dispatch(EventType.StartLoading);
        fx.Host.Host.Step(1);
        Assert.True(fx.Manager.OnPreload());
        Assert.Equal(2, fx.Manager.failedCount);
        Assert.Equal(2, fx.Host.Log.Errors.Count(l => l.Contains("The effect 'eff_missing'", StringComparison.Ordinal)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
