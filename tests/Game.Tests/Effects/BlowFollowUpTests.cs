using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Effects;

public class BlowFollowUpTests : EffectTestBase
{
    /// <summary>An effect that notes where each of its showings starts.</summary>
    private sealed class NotedEffect : Effect
    {
        public static readonly List<Vector3> Shown = new();

        public override void OnShow() => Shown.Add(Transform.Position);
    }

    [Fact]
    public void A_blow_effects_follow_up_plays_where_its_own_target_stands_when_the_blow_effect_ends()
    {
        NotedEffect.Shown.Clear();
        EconomyFixture.Table<EffectConfigContainer>(
            new { id = 1, prefab = "blow", initPos = 0, targetType = 1, finishEffectId = 2, Music = "" },
            new { id = 2, prefab = "burst", initPos = 1, targetType = 1, finishEffectId = 0, Music = "" });
        Template("blow", showTime: 0.2f);
        Template<NotedEffect>("burst", e => e.showTime = 1f);
        var blow = DataManager.Instance.GetContainer<EffectConfigContainer>().GetDataBean(1, false);
        _ = Manager;
        var attacker = new GameObject("attacker").AddComponent<ActorCtl>();
        var first = new GameObject("first").AddComponent<ActorCtl>();
        var second = new GameObject("second").AddComponent<ActorCtl>();

        // Two blows in flight at once: each follow-up goes to its own target, where it stands by then.
        attacker.PlayAttackEffect(first, blow);
        attacker.PlayAttackEffect(second, blow);
        first.Transform.Position = new Vector3(3, 0, 0);
        second.Transform.Position = new Vector3(0, 0, 4);
        Host.StepSeconds(0.3f);
        Assert.Equal(new[] { new Vector3(3, 0, 0), new Vector3(0, 0, 4) }, NotedEffect.Shown);

        // A later blow takes a follow-up that has run, with its new target.
        first.Transform.Position = new Vector3(-2, 0, 0);
        attacker.PlayAttackEffect(first, blow);
        Host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(-2, 0, 0), NotedEffect.Shown[^1]);
        Assert.Equal(3, NotedEffect.Shown.Count);
    }
}
