/*
 * Tests how PlayEffect builds, hides and reuses one effect instance, with a headless engine
 * stepped frame by frame through Host. Each test registers a template, gives PlayEffect its
 * effectName as the component is added, calls Play and steps one frame so that effectObj is there
 * to inspect. One test then stops the effect at once, the other after a delay.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Effects;

public class PlayEffectTests : EffectTestBase
{
    [Fact]
    public void Play_twice_shows_one_instance_and_Stop_then_Play_shows_it_again_at_its_first_scale()
    {
        StartServices();
        Template("glow");
        var button = new GameObject("Button");
        button.Transform.Position = new Vector3(2, 0, 0);
        var play = button.AddComponent<PlayEffect>(p => p.effectName = "glow");
        // Both calls come before the frame that builds the template, so a second request made
        // while the first is pending must not build a second instance.
        play.Play(string.Empty);
        play.Play(string.Empty);
        Host.Step(1);
        Assert.Equal(1, Built);
        var shown = play.effectObj!;
        Assert.Equal(new Vector3(2, 0, 0), shown.Transform.Position);
        Assert.True(play.IsPlaying());

        // Spoils the scale so that the reset done by Stop can be seen; the replay below then
        // starts from one, not nine.
        shown.Transform.LocalScale = new Vector3(9, 9, 9);
        play.Stop();
        Assert.False(play.IsPlaying());
        Assert.False(shown.ActiveSelf);
        Assert.Equal(Vector3.One, shown.Transform.LocalScale);

        play.Play(string.Empty);
        Assert.Same(shown, play.effectObj);
        Assert.Equal(Vector3.One, shown.Transform.LocalScale);
    }

    [Fact]
    public void StopDelay_lets_the_particles_end_their_cycle_before_the_effect_hides()
    {
        StartServices();
        Engine.Content.ContentSystem.Instance.RegisterTemplate("aura", () =>
        {
            var root = new GameObject("aura");
            root.AddComponent<Effect>(e => e.stopLoop = true);
            new GameObject("Sparks", root.Transform).AddComponent<Engine.Effects.ParticleSystem>();
            return root;
        });
        var unit = new GameObject("Unit");
        var play = unit.AddComponent<PlayEffect>(p =>
        {
            p.effectName = "aura";
            p.followParent = true;
        });
        play.Play(string.Empty);
        Host.Step(1);
        var shown = play.effectObj!;
        Assert.Same(unit.Transform, shown.Transform.Parent);
        var sparks = shown.GetComponentInChildren<Engine.Effects.ParticleSystem>()!;
        Assert.True(sparks.loop);

        // Looping and IsPlaying end at once, but the object outlives them: still active after 0.4
        // s, hidden by 0.6 s, either side of the 0.5 s delay.
        play.StopDelay(0.5f);
        Assert.False(sparks.loop);
        Assert.False(play.IsPlaying());
        Host.StepSeconds(0.4f);
        Assert.True(shown.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(shown.ActiveSelf);
    }
}
