namespace Core;

/// <summary>
/// The skill contract of army and hero skills: started and stopped with the performer's fight, offered
/// every blow the performer delivers, asked to perform on demand and for its cooldown.
/// </summary>
public abstract class AbstractSkill(ActorCtl performer)
{
    public readonly ActorCtl performer = performer;

    public EffectConfigBean? effectBean;

    public abstract void SkillStart();

    /// <summary>The performer died, or its pooled object is reset for reuse.</summary>
    public abstract void SkillStop();

    public abstract void TriggerSkill(ActorCtl attacker, ActorCtl target, int performCount, int damage);

    /// <summary>Performs now; true when the skill acted.</summary>
    public abstract bool PerformSkill();

    public abstract float GetCDTime();

    public abstract void OnRemove();
}

/// <summary>
/// A lasting effect that a skill places on one fighter (a fighter holds at most one). <see cref="Stop"/>
/// stops listening, clears the fighter's slot and cleans up; running it twice does no harm.
/// </summary>
public abstract class SkillEffect(ActorCtl actorCtl)
{
    /// <summary>The fighter the effect is on; a pooled effect moves on to another once it is over.</summary>
    public ActorCtl actorCtl = actorCtl;

    public void Stop()
    {
        ChangeListener(false);
        if (actorCtl.SkillEffect == this)
        {
            actorCtl.SkillEffect = null;
        }

        DoStop();
    }

    public abstract void ChangeListener(bool add);

    protected abstract void DoStop();
}
