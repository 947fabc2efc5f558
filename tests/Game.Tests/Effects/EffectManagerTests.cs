/*
 * Drives EffectManager through its request chain: CreateEffect, optional settings, then Play,
 * which takes a pooled instance or asks the content service for a new one. Tests register small
 * templates, step the host through simulated time and watch ActiveSelf, callbacks and Built, the
 * number of instances constructed. An unchanged Built or a same-reference check shows that the
 * pool was used. Show from the base class plays a request and steps until its instance arrives.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Effects;

public class EffectManagerTests : EffectTestBase
{
    [Fact]
    public void A_cold_request_waits_for_the_content_service_and_a_warm_one_is_shown_inside_Play()
    {
        Template("spark", showTime: 0.5f);
        var calls = 0;
        GameObject? first = null;
        Manager.CreateEffect("spark", new Vector3(1, 2, 3)).OnLoadComplete(o =>
        {
            calls++;
            first = o;
        }).Play();
        // Nothing is pooled yet, so the instance comes from the content service and arrives on the
        // next step, not inside Play.
        Assert.Null(first);
        Host.Step(1);
        Assert.NotNull(first);
        Assert.Equal(new Vector3(1, 2, 3), first!.Transform.Position);

        // Still showing: a second request makes a second instance.
        var second = Show("spark", Vector3.Zero);
        Assert.NotSame(first, second);
        Assert.Equal(2, Built);

        // The first instance passes its 0.5 s and returns to the pool, which lets the next request
        // finish without a step.
        Host.StepSeconds(0.6f);
        Assert.False(first.ActiveSelf);
        GameObject? warm = null;
        Manager.CreateEffect("spark", Vector3.One).OnLoadComplete(o => warm = o).Play();
        Assert.NotNull(warm);
        Assert.True(warm!.ActiveSelf);
        Assert.Equal(2, Built);
        // The first request's callback ran for its own showing only; reuse of the pool did not
        // call it again.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_empty_name_shows_nothing_and_runs_no_callback()
    {
        var called = false;
        Manager.CreateEffect(string.Empty, Vector3.Zero).OnLoadComplete(_ => called = true).OnPlayComplete(() => called = true).Play();
        Host.Step(5);
        Assert.False(called);
    }

    [Fact]
    public void An_attached_effect_sits_at_the_parents_local_point_whether_new_or_pooled()
    {
        Template("aura");
        var parent = new GameObject("Unit");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // The local point (0,1,0) is doubled by the parent's scale and moved by its position,
        // giving (5,2,0) in the world.
        var fresh = Show("aura", new Vector3(0, 1, 0), e => e.SetParent(parent.Transform, true));
        Assert.Same(parent.Transform, fresh.Transform.Parent);
        AssertNear(new Vector3(5, 2, 0), fresh.Transform.Position);

        // Returned and requested again, so the same placement is checked on the path that reuses
        // an instance.
        Manager.ReturnEffect(fresh);
        var pooled = Show("aura", new Vector3(0, 1, 0), e => e.SetParent(parent.Transform, true));
        Assert.Same(fresh, pooled);
        Assert.Same(parent.Transform, pooled.Transform.Parent);
        AssertNear(new Vector3(5, 2, 0), pooled.Transform.Position);
    }

    [Fact]
    public void A_following_effect_tracks_its_parent_and_hides_the_frame_after_the_parent_is_deactivated()
    {
        Template("aura");
        var parent = new GameObject("Unit");
        var finished = 0;
        // With false as the second argument the effect is not made a child; it copies the parent's
        // position and rotation as frames run.
        var effect = Show("aura", Vector3.Zero, e => e.SetParent(parent.Transform, false).OnPlayComplete(() => finished++));
        Assert.Null(effect.Transform.Parent);

        parent.Transform.Position = new Vector3(3, 0, 1);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        Host.Step(1);
        AssertNear(new Vector3(3, 0, 1), effect.Transform.Position);
        Assert.Equal(parent.Transform.Rotation, effect.Transform.Rotation);

        // Deactivating the parent ends the showing once, and the extra steps prove the callback
        // does not repeat. The final Show gets the same instance, so it did return to the pool.
        parent.SetActive(false);
        Host.Step(1);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, finished);
        Host.Step(3);
        Assert.Equal(1, finished);
        Assert.Same(effect, Show("aura", Vector3.Zero));
    }

    [Fact]
    public void A_pooled_effect_forgets_whom_it_followed()
    {
        Template("aura", showTime: 0.2f);
        var oldParent = new GameObject("Fallen");
        var effect = Show("aura", Vector3.Zero, e => e.SetParent(oldParent.Transform, false));
        Host.StepSeconds(0.3f);
        Assert.False(effect.ActiveSelf);

        var again = Show("aura", new Vector3(7, 0, 0));
        Assert.Same(effect, again);
        // The second showing has no parent. Had the link to the old one survived pooling, this
        // would hide the effect or move it away from (7,0,0).
        oldParent.SetActive(false);
        Host.Step(2);
        Assert.True(again.ActiveSelf);
        AssertNear(new Vector3(7, 0, 0), again.Transform.Position);
    }

    [Fact]
    public void A_hidden_effect_under_a_parent_named_like_a_pool_still_goes_back_to_the_pool()
    {
        Template("spark", showTime: 0);
        var holder = new GameObject("SoldierPool");
        var shown = Show("spark", Vector3.Zero, e => e.SetParent(holder.Transform, true));
        // The effect is already inactive and sits under a holder whose name ends in Pool, so
        // neither sign may be taken to mean that it is pooled.
        shown.SetActive(false);

        Manager.ReturnEffect(shown);

        Assert.True(ResManager.Instance!.Pool.IsWaiting(shown));
        Assert.Same(shown, Show("spark", Vector3.Zero));
    }

    [Fact]
    public void A_hide_pending_from_an_earlier_showing_never_ends_a_later_one_nor_pools_it_twice()
    {
        Template("spark", showTime: 1f);
        var first = Show("spark", Vector3.Zero);

        // Its owner hands it back early; the one-second hide of that showing is still pending.
        Host.StepSeconds(0.2f);
        // The second return must do nothing; a double entry in the pool would later give one
        // instance to two requests.
        Manager.ReturnEffect(first);
        Manager.ReturnEffect(first);
        Host.StepSeconds(0.2f);
        // This showing starts about 0.4 s in, so it should end near 1.4 s, while the first
        // showing's hide falls due at 1.0 s. The checks below sample about 1.1 s and 1.6 s.
        var second = Show("spark", Vector3.Zero);
        Assert.Same(first, second);

        // Past the first showing's time: the second showing (1 s from its own start) goes on.
        Host.StepSeconds(0.7f);
        Assert.True(second.ActiveSelf);

        // Returned twice above, yet pooled once: the next request makes a new instance.
        var third = Show("spark", Vector3.Zero);
        Assert.NotSame(second, third);
        Host.StepSeconds(0.5f);
        Assert.False(second.ActiveSelf);
        Assert.DoesNotContain(Log.Warnings, w => w.Contains("a second time", StringComparison.Ordinal));
    }

    [Fact]
    public void A_show_time_set_by_a_request_stays_with_the_instance_and_zero_keeps_it()
    {
        Template("spark", showTime: 0.5f);
        // The request's 2 s replaces the template's 0.5 s, so the effect is still visible at 1 s
        // and gone by 2.1 s.
        var effect = Show("spark", Vector3.Zero, e => e.SetShowTime(2f));
        Host.StepSeconds(1f);
        Assert.True(effect.ActiveSelf);
        Host.StepSeconds(1.1f);
        Assert.False(effect.ActiveSelf);

        // Zero means no change, so the reused instance keeps the 2 s of the earlier request rather
        // than going back to 0.5 s.
        var again = Show("spark", Vector3.Zero, e => e.SetShowTime(0));
        Assert.Same(effect, again);
        Assert.Equal(2f, again.GetComponent<Effect>()!.showTime);
        Host.StepSeconds(1.5f);
        Assert.True(again.ActiveSelf);
        Host.StepSeconds(0.6f);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void The_direction_turns_the_right_axis_and_the_scale_applies()
    {
        Template("bolt");
        // The direction has length 3 on purpose: only its heading counts, and Right comes out as a
        // unit vector.
        var effect = Show("bolt", Vector3.Zero, e => e.SetDirection(new Vector3(0, 0, 3)).SetScale(new Vector3(2, 2, 2)));
        AssertNear(Vector3.UnitZ, effect.Transform.Right);
        Assert.Equal(new Vector3(2, 2, 2), effect.Transform.LocalScale);
    }

    [Fact]
    public void SetAudio_and_SetDelayCallBack_act_when_called_even_without_Play()
    {
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        var clip = new Engine.Audio.AudioClip("put_down", Array.Empty<byte>(), null, false);
        audio.clipsDict["put_down"] = clip;
        var calls = new List<string>();
        // Play is not called, so sound and callbacks must come from the setters themselves. A zero
        // delay runs inside the call; 0.5 s goes through the timer and needs stepping.
        Manager.CreateEffect("eff_place", Vector3.Zero)
            .SetAudio("put_down", 0)
            .SetDelayCallBack(0, () => calls.Add("now"))
            .SetDelayCallBack(0.5f, () => calls.Add("later"));
        Assert.Same(clip, audio.audioSources[0].Clip);
        Assert.True(audio.audioSources[0].IsPlaying);
        Assert.Equal(new[] { "now" }, calls);
        Host.StepSeconds(0.6f);
        Assert.Equal(new[] { "now", "later" }, calls);
    }

    [Fact]
    public void The_loading_gate_waits_for_every_preload_instance()
    {
        // The preload list is filled in the setup action, which runs before the manager is
        // created.
        StartServices(m => m.preloadEffects.Add(new PreloadEntry { effectName = "HitEff", count = 3 }));
        Template("HitEff");
        Assert.False(Manager.OnPreload());

        // StartLoading issues the requests. loadCount is 3 at once, but the gate stays shut until
        // the instances arrive on the next step.
        Events.Inst.Dispatch(EventType.StartLoading);
        Assert.Equal(3, Manager.loadCount);
        Assert.False(Manager.OnPreload());
        Host.Step(1);
        Assert.True(Manager.OnPreload());
        Assert.Equal(3, Built);

        // All three wait in the pool.
        var shown = new HashSet<GameObject> { Show("HitEff", Vector3.Zero), Show("HitEff", Vector3.Zero), Show("HitEff", Vector3.Zero) };
        // Three different objects with Built still at 3 mean that each request was served by a
        // preloaded instance.
        Assert.Equal(3, shown.Count);
        Assert.Equal(3, Built);
    }

    [Fact]
    public void An_empty_preload_list_is_ready_at_once() => Assert.True(Manager.OnPreload());

    [Fact]
    public void A_missing_preload_effect_is_logged_with_its_name_and_counted_so_the_gate_opens()
    {
        StartServices(m =>
        {
            m.preloadEffects.Add(new PreloadEntry { effectName = "HitEff" });
            m.preloadEffects.Add(new PreloadEntry { effectName = "eff_missing", count = 2 });
        });
        Template("HitEff");
        // Both missing instances count as failed and log an error each. Without counting them the
        // gate would wait forever.
        Events.Inst.Dispatch(EventType.StartLoading);
        Host.Step(1);
        Assert.True(Manager.OnPreload());
        Assert.Equal(2, Manager.failedCount);
        Assert.Equal(2, Log.Errors.Count(l => l.Contains("The effect 'eff_missing'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Allows a thousandth of a unit for float rounding in rotated and scaled transforms.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
