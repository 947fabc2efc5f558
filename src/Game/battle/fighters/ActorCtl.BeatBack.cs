using System.Collections;
using System.Numerics;
using Engine;

namespace Core;

public partial class ActorCtl
{
    private BeatBackSlide? beatBackSlide;

    /// <summary>
    /// The knock-back as a routine the fighter keeps and restarts for every blow, on the routine object of the last one (a fresh
    /// iterator or routine per hit would allocate each time). The slide covers the way in 1/8 s and the fighter stays stunned
    /// until distance / speed / 8 s have passed. A speed of 0 or less would stun it for ever: the stun then lasts the slide alone.
    /// </summary>
    private sealed class BeatBackSlide(ActorCtl fighter) : IEnumerator
    {
        private Vector3 from;
        private float distance;
        private Vector3 start;
        private Vector3 end;
        private float time;
        private float t;
        private bool begun;

        public object? Current => null;

        /// <summary>Readies the slide away from <paramref name="attacker"/>; the routine's first step takes it.</summary>
        public BeatBackSlide From(Vector3 attacker, float beatBackDist)
        {
            from = attacker;
            distance = beatBackDist;
            begun = false;
            return this;
        }

        public bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                Begin();
                return true;
            }

            t += Time.DeltaTime * BeatBackRate;
            if (t < time)
            {
                fighter.SetPos(Vector3.Lerp(start, end, Math.Clamp(t, 0, 1)));
                return true;
            }

            fighter.SetPos(end);
            if (fighter.Agent is not null)
            {
                fighter.Agent.UpdateRotation = true;
            }

            fighter.RemoveState(ActorState.AISleep);
            return false;
        }

        public void Reset() => begun = false;

        private void Begin()
        {
            fighter.AddState(ActorState.AISleep);
            if (fighter.Agent is not null)
            {
                fighter.Agent.UpdateRotation = false;
            }

            start = fighter.Position;
            end = start + (MathUtil.SafeNormalize(start - from) * distance);
            var speed = fighter.Agent?.Speed ?? 0;
            time = speed > 0 ? Vector3.Distance(start, end) / speed : 1f;
            t = 0f;
            fighter.SetPos(start);
        }
    }
}
