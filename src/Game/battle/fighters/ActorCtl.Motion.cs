using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Core;

/// <summary>A fighter's movement, knock-back, animation, ground effect, hiding and flying.</summary>
public partial class ActorCtl
{
    public const string MeshName = "Mesh";

    /// <summary>The knock-back slide runs this many times faster than its distance over the walking speed.</summary>
    private const float BeatBackRate = 8f;

    /// <summary>Squared distance within which a new destination counts as the one the agent already heads for.</summary>
    private const float SameDestination = 0.04f;

    public void SetPos(Vector3 pos)
    {
        if (Agent is not null)
        {
            Agent.Warp(OnGround(pos));
        }
        else
        {
            Transform.Position = pos;
        }
    }

    /// <summary>
    /// Where a fighter standing on the walkable ground may be put when sent to <paramref name="pos"/>: the point itself
    /// when it can be walked, or lies at another height (a board tile, the sky), else the nearest walkable point of the
    /// ground under the fighter. A knock-back, a leap or a summon aimed beyond the edge so ends at the edge: an agent
    /// put off the ground could never walk again, and close fighters of the other side could never reach it.
    /// </summary>
    public Vector3 OnGround(Vector3 pos)
    {
        if (NavMesh.AreaAt(Position) is not { } ground || MathF.Abs(pos.Y - ground.Height) > NavMesh.HeightTolerance
            || NavMesh.AreaAt(pos) is not null)
        {
            return pos;
        }

        return VectorMath.Lift(ground.ClosestWalkable(VectorMath.Flat(pos)), pos.Y);
    }

    public void Move(Vector3 pos)
    {
        PlayAnim("Move", 0, false);
        if (Agent is { IsOnNavMesh: true })
        {
            // Heading there already: the path stands (asked again every tick, it would be planned again).
            if (!Agent.HasPath || Vector3.DistanceSquared(Agent.Destination, pos) > SameDestination)
            {
                Agent.SetDestination(pos);
            }

            Agent.IsStopped = false;
        }
    }

    /// <summary>Walks to the point <paramref name="dist"/> units beyond the target, on the line through it.</summary>
    public void MoveToTarget(float dist)
    {
        if (Target is null)
        {
            return;
        }

        var to = MathUtil.SafeNormalize(Target.Position - Position);
        Move(Target.Position + (to * dist));
    }

    public void StopMove()
    {
        if (Agent is { IsOnNavMesh: true })
        {
            Agent.Warp(Position);
            Agent.IsStopped = true;
            Agent.ResetPath();
        }
    }

    public float GetMoveDistByTime(float t) => (Agent?.Speed ?? 0) * t;

    public float GetStopRemainDist() => Agent?.StoppingDistance ?? 0;

    public void LookAtTarget()
    {
    }

    /// <summary>Turns the fighter to face <paramref name="pos"/> on the ground plane.</summary>
    public void FaceTowards(Vector3 pos)
    {
        var to = pos - Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = LookRotation(Vector3.Normalize(to));
        }
    }

    /// <summary>Knocks the fighter back from <paramref name="attacker"/> by <paramref name="beatBackDist"/> units.</summary>
    public void BeatBack(ActorCtl attacker, float beatBackDist)
    {
        if (!IsActive)
        {
            return;
        }

        beatBack = RestartCoroutine(beatBack, (beatBackSlide ??= new BeatBackSlide(this)).From(attacker.Position, beatBackDist));
    }

    /// <summary>The clip player of the fighter's body, found once in its children; null for a body without one.</summary>
    public Animator? GetGPUPlayer()
    {
        if (!playerSearched)
        {
            playerSearched = true;
            player = GameObject.GetComponentInChildren<Animator>(true);
        }

        return player;
    }

    /// <summary>The rotation that turns the forward axis (+z) to <paramref name="dir"/> on the ground plane.</summary>
    public static Quaternion LookRotation(Vector3 dir) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));

    /// <summary>
    /// Plays a clip unless a clip of the same or higher priority is still in its first loop (or
    /// <paramref name="force"/>); a lock time marks the fighter locked for that long.
    /// </summary>
    public void PlayAnim(string animName, float lockTime = 0, bool force = false)
    {
        if (GetGPUPlayer() is not { } clips)
        {
            return;
        }

        if (!clips.HasClip(animName) || (!force && !clips.IsLoopEnd && !IsHighPriorityAnim(clips.CurrentClip, animName)))
        {
            return;
        }

        if (lockTime > 0)
        {
            LockAnimFor(lockTime);
        }

        clips.Play(animName);
        this.animName = animName;
    }

    /// <summary>Marks the fighter locked for a while (its own method, so that playing a clip allocates nothing).</summary>
    private void LockAnimFor(float lockTime)
    {
        AddState(ActorState.LockAnim);
        Schedules.RunLater(lockTime, FighterEnding.OfState(this, ActorState.LockAnim));
    }

    public void BeginIdle(bool force)
    {
        if (GetGPUPlayer() is not null)
        {
            PlayAnim("Idle", 0, force);
        }
    }

    public void AnimTransition(string animName)
    {
        if (GetGPUPlayer() is { } clips)
        {
            clips.CrossFade(animName, 0.2f);
            this.animName = animName;
        }
    }

    public static bool IsHighPriorityAnim(string? current, string next) => GetAnimPriority(current) < GetAnimPriority(next);

    public static int GetAnimPriority(string? animName) => animName switch
    {
        "Move" => 1,
        "Attack" => 2,
        "Skill1" => 3,
        "Skill2" => 4,
        "Win" => 5,
        "Dead" => 6,
        _ => 0,
    };

    /// <summary>The ground effect under the fighter before the fight.</summary>
    public void AddBottomEffect(string? prefabFX, float scale)
    {
        if (!bottomTrans || string.IsNullOrEmpty(prefabFX) || EffectManager.Instance is not { } effects)
        {
            return;
        }

        effects.CreateEffect(prefabFX, Vector3.Zero)
            .SetParent(Transform, true)
            .SetScale(new Vector3(scale))
            .OnLoadComplete(obj =>
            {
                idleEff = obj;
                obj.Transform.LocalPosition = Vector3.Zero;
            })
            .Play();
    }

    public void RecycleEffect()
    {
        if (idleEff is not null)
        {
            ResManager.Instance?.ReturnObject(idleEff);
            idleEff = null;
        }
    }

    public GameObject? GetMesh()
    {
        if (!meshSearched)
        {
            meshSearched = true;
            var children = Transform.Children;
            for (var i = 0; i < children.Count && mesh is null; i++)
            {
                mesh = children[i].Name == MeshName ? children[i].GameObject : null;
            }
        }

        return mesh;
    }

    /// <summary>Hidden: no body, cannot be hit, the combat loop sleeps.</summary>
    public void SetShow(bool show)
    {
        GetMesh()?.SetActive(show);
        if (show)
        {
            RemoveState(ActorState.Invincible);
            RemoveState(ActorState.AISleep);
        }
        else
        {
            AddState(ActorState.Invincible);
            AddState(ActorState.AISleep);
        }
    }

    /// <summary>The body rises one unit over a second (sleeping meanwhile) and lands back over a second.</summary>
    public void SetFly(bool fly)
    {
        var body = GetMesh();
        if (fly)
        {
            body?.Transform.LocalMoveTo(new Vector3(0, 1, 0), 1f).SetPooled();
            PlayAnim("Move", 0, false);
            AddState(ActorState.AISleep);
            return;
        }

        if (body is null)
        {
            RemoveState(ActorState.AISleep);
            return;
        }

        flightLife = Life;
        body.Transform.LocalMoveTo(Vector3.Zero, 1f).OnComplete(flightEnded ??= EndFlight).SetPooled();
    }

    // The body's return to the ground ends the sleep of the flight (made once for the fighter; a recycled body's tweens are killed).
    private void EndFlight()
    {
        if (flightLife == Life)
        {
            RemoveState(ActorState.AISleep);
        }
    }
}
