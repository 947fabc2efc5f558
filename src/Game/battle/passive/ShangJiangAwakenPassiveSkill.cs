using Core;

namespace Battle.PassiveSkills;

/// <summary>The spearman's awakening (line 106): every n-th blow an area hit around the hero and a ripple.</summary>
public sealed class ShangJiangAwakenPassiveSkill(ActorCtl performer, HeroSkillModelBean bean) : HeroSkill(performer, bean)
{
    public override void DoTriggerSkill(ActorCtl attacker, ActorCtl target, int damage)
    {
        // A circle row is centred on the hero (not on the world's origin).
        Damage(attacker.Position);
        EffectManager.Instance?.CreateEffect("eff_diffuse", attacker.Position).Play();
    }

    public override bool PerformSkill() => false;
}
