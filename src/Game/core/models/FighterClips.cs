/*
 * Builds the fighters' clips from arithmetic on time instead of stored keyframes.
 * FighterModels.Build calls For for each fighter and adds the clips it returns to that fighter's
 * Animator. For looks the set up by motion and strike, and on a miss Make creates one Poser and
 * hands its methods to the clips as pose functions. Each pose function starts with Hold, which
 * sets the arms outright, and then layers its own movement on top, so a later SetEuler or
 * SetOffset on a joint replaces an earlier one while Add turns it further. Joints are addressed by
 * the FighterJoints numbers, the same order in which Build passes the rig to the Animator.
 */
using System.Numerics;
using Engine;
using static Core.FighterJoints;

namespace Core;

/// <summary>
/// The clips of the fighters as procedural poses: "Idle", "Move", "Attack", "Skill1", "Skill2", "Win" (all
/// looping) and "Dead" (played once), made for each way of moving and striking and shared by every model
/// that moves and strikes alike. Angles are degrees; turning a limb by a negative x raises it forward.
/// </summary>
public static class FighterClips
{
    /// <summary>
    /// Entries are never removed, and five motions by seven strikes cap the table at 35 sets.
    /// </summary>
    private static readonly Dictionary<(MotionStyle, StrikeStyle), AnimationClip[]> Made = new();

    /// <summary>
    /// Fighters with the same key receive the same clip objects, so a pose may depend only on the
    /// motion, the strike and the time. Anything else read from the design would leak from the
    /// first fighter built to the others.
    /// </summary>
    public static IReadOnlyList<AnimationClip> For(FighterDesign design)
    {
        var key = (design.Motion, design.Strike);
        if (!Made.TryGetValue(key, out var clips))
        {
            clips = Make(design.Motion, design.Strike);
            Made[key] = clips;
        }

        return clips;
    }

    private static AnimationClip[] Make(MotionStyle motion, StrikeStyle strike)
    {
        // The lengths below are repeated as plain numbers in the pose functions: Attack divides by
        // 0.7, and Skill1 and Skill2 use the time undivided because they last 1. Change a length
        // in both places.
        var poser = new Poser(motion, strike);
        return
        [
            new AnimationClip(Global.Idle, 1.6f, true, poser.Idle),
            new AnimationClip(Global.Move, 0.6f, true, poser.Move),
            new AnimationClip(Global.Attack, 0.7f, true, poser.Attack),
            new AnimationClip(Global.Skill1, 1.0f, true, poser.Skill1),
            new AnimationClip(Global.Skill2, 1.0f, true, poser.Skill2),
            new AnimationClip(Global.Win, 1.2f, true, poser.Win),
            new AnimationClip(Global.Dead, 1.0f, false, poser.Dead),
        ];
    }

    /// <summary>The pose functions of one way of moving and striking.</summary>
    private sealed class Poser(MotionStyle motion, StrikeStyle strike)
    {
        /// <summary>
        /// Mounted and Beast are left out because Gallop drives their four legs through the front
        /// and back leg joints. Hold also uses this to keep their arms from swinging.
        /// </summary>
        private bool HasLegs => motion is MotionStyle.Humanoid or MotionStyle.Gunner or MotionStyle.Flyer;

        public void Idle(float t, Pose p)
        {
            var breathe = Wave(t, 1.6f);
            // Hold must come before the Add calls, since it sets the arms outright and would wipe
            // out the breathing.
            Hold(p, 0f);
            p.SetOffset(Torso, new Vector3(0, 0.008f * breathe, 0));
            Add(p, Torso, 2 * breathe, 0, 0);
            Add(p, Head, -2 * breathe, 4 * Wave(t, 3.2f), 0);
            Add(p, ArmL, 0, 0, -3 * breathe);
            Add(p, ArmR, 0, 0, 3 * breathe);
            Hover(p, t);
            Flap(p, t, 1.2f, 18);
            // Runs last because for a beast it sets the head outright, replacing the turn added
            // above.
            BeastIdle(p, t, breathe);
        }

        public void Move(float t, Pose p)
        {
            var step = Wave(t, 0.6f);
            Hold(p, step);
            // A flyer has legs but does not stride; it gets trailing legs in the next block.
            if (HasLegs && motion != MotionStyle.Flyer)
            {
                p.SetEuler(LegL, 32 * step, 0, 0);
                p.SetEuler(LegR, -32 * step, 0, 0);
                // The absolute value lifts the body twice per cycle, once for each leg's step.
                // Hover below writes this same offset, but only for flyers, so the bob survives.
                p.SetOffset(Body, new Vector3(0, 0.035f * MathF.Abs(step), 0));
                Add(p, Torso, 6, 0, 0);
            }

            if (motion == MotionStyle.Flyer)
            {
                Add(p, Torso, 18, 0, 0);
                p.SetEuler(LegL, 20 + (10 * step), 0, 0);
                p.SetEuler(LegR, 20 - (10 * step), 0, 0);
            }

            Hover(p, t);
            Flap(p, t, 0.4f, 38);
            Gallop(p, t, 0.6f, 34);
            if (motion == MotionStyle.Gunner)
            {
                // One full turn per 0.6 clip: 180 degrees at t = 0.3 and 360 at the end, which
                // looks the same as 0, so the loop shows no seam.
                p.SetEuler(Extra2, t / 0.6f * 360f, 0, 0);
            }
        }

        public void Attack(float t, Pose p)
        {
            // Progress through the clip from 0 to 1; the strike phases below are fractions of it.
            var u = t / 0.7f;
            Hold(p, 0f);
            Hover(p, t);
            Flap(p, t, 0.5f, 30);
            switch (strike)
            {
                // Each phase begins at the angle where the previous one ended, so the arm never
                // jumps: -20 to -155, then to 15, then back to -20 for the loop. At u = 0.2,
                // Ease(0.5) is 0.5 and the arm stands at -87.5.
                case StrikeStyle.Swing:
                    // Wind up over the first 40 %, strike fast, recover.
                    var arm = u < 0.4f ? Lerp(-20, -155, Ease(u / 0.4f)) : u < 0.55f ? Lerp(-155, 15, Ease((u - 0.4f) / 0.15f)) : Lerp(15,
                        -20, (u - 0.55f) / 0.45f);
                    p.SetEuler(ArmR, arm, 0, 8);
                    // The left arm counters the right at 35 % of its travel: with the right at
                    // -155 it swings back to 27.25, and with the right at 15 it comes forward to
                    // -32.25.
                    p.SetEuler(ArmL, -20 - ((arm + 20) * 0.35f), 0, -10);
                    Add(p, Torso, u < 0.4f ? -6 * Ease(u / 0.4f) : 10 * (1 - u), u < 0.4f ? -15 * Ease(u / 0.4f) : 15 * (1 - u), 0);
                    break;
                // The push runs from 0 back to -0.5, forward to 1, then home to 0, sliding the arm
                // from -0.09 to 0.18 along z. The torso leans only while the push is positive.
                case StrikeStyle.Thrust:
                    var push = u < 0.3f ? -Ease(u / 0.3f) * 0.5f : u < 0.45f ? Lerp(-0.5f, 1f, (u - 0.3f) / 0.15f) : Lerp(1, 0,
                        (u - 0.45f) / 0.55f);
                    p.SetEuler(ArmR, -30 - (10 * push), 0, 0);
                    p.SetOffset(ArmR, new Vector3(0, 0, 0.18f * push));
                    Add(p, Torso, 8 * MathF.Max(push, 0), 0, 0);
                    break;
                // The right hand eases back from -0.05 to -0.17 by u = 0.6, then returns evenly by
                // the end of the clip.
                case StrikeStyle.Bow:
                    var draw = u < 0.6f ? Ease(u / 0.6f) : 1 - ((u - 0.6f) / 0.4f);
                    p.SetEuler(ArmL, -88, -10, 0);
                    p.SetEuler(ArmR, -88, 25, 0);
                    p.SetOffset(ArmR, new Vector3(-0.06f, 0.0f, -0.05f - (0.12f * draw)));
                    Add(p, Torso, 0, -20, 0);
                    break;
                case StrikeStyle.Cast:
                    var lift = u < 0.5f ? Ease(u / 0.5f) : 1 - Ease((u - 0.5f) / 0.5f);
                    p.SetEuler(ArmR, -30 - (95 * lift), 0, 0);
                    p.SetEuler(ArmL, -20 - (70 * lift), 0, -15 * lift);
                    Add(p, Torso, -6 * lift, 0, 0);
                    Add(p, Head, -10 * lift, 0, 0);
                    break;
                case StrikeStyle.Shoot:
                    // The recoil is 0 until the shot at u = 0.25, leaps to 1 there and fades to 0
                    // at u = 0.6. At u = 0.425 it is 0.5, which puts a gunner's barrel at -0.07
                    // and the right arm at -50.
                    var kick = u < 0.25f ? 0 : MathF.Max(0, 1 - ((u - 0.25f) / 0.35f));
                    if (motion == MotionStyle.Gunner)
                    {
                        p.SetOffset(Extra1, new Vector3(0, 0, -0.14f * kick));
                        p.SetEuler(Extra1, -6 * kick, 0, 0);
                        p.SetEuler(ArmR, u < 0.25f ? -70 * Ease(u / 0.25f) : -70 + (40 * (1 - kick)), 0, 0);
                        break;
                    }

                    p.SetEuler(ArmR, -90 - (14 * kick), 0, 0);
                    p.SetEuler(ArmL, -78 - (10 * kick), 20, 0);
                    Add(p, Torso, -8 * kick, 0, 0);
                    break;
                // A negative lunge is the crouch before the bite, down to -0.4; it then shoots to
                // 1 by u = 0.5 and dies away. The front legs ignore the crouch and reach out only
                // on the way forward.
                case StrikeStyle.Bite:
                    var lunge = u < 0.35f ? -Ease(u / 0.35f) * 0.4f : u < 0.5f ? Lerp(-0.4f, 1,
                        (u - 0.35f) / 0.15f) : 1 - ((u - 0.5f) / 0.5f);
                    p.SetOffset(Extra1, new Vector3(0, 0.03f * lunge, 0.16f * lunge));
                    p.SetEuler(Head, -18 * lunge, 0, 0);
                    p.SetEuler(FrontLegL, -25 * MathF.Max(lunge, 0), 0, 0);
                    p.SetEuler(FrontLegR, -25 * MathF.Max(lunge, 0), 0, 0);
                    break;
                case StrikeStyle.Drum:
                    // Two full beats fit the 0.7 clip, so the loop closes.
                    var beat = Wave(t, 0.35f);
                    p.SetEuler(ArmL, -45 - (25 * beat), 0, 0);
                    p.SetEuler(ArmR, -45 + (25 * beat), 0, 0);
                    Add(p, Head, 6 * beat, 0, 0);
                    break;
            }

            // The mount rears along with whatever strike the rider makes: half a sine, 0 at both
            // ends and strongest at the middle, -6 for its body and -12 for its head.
            if (motion == MotionStyle.Mounted)
            {
                p.SetEuler(Extra1, -6 * MathF.Sin(u * MathF.PI), 0, 0);
                p.SetEuler(Extra2, -12 * MathF.Sin(u * MathF.PI), 0, 0);
            }
        }

        public void Skill1(float t, Pose p)
        {
            var u = t;
            Hold(p, 0f);
            Hover(p, t);
            Flap(p, t, 0.3f, 40);
            if (motion == MotionStyle.Beast)
            {
                // A howl: head up, front legs braced.
                var howl = MathF.Sin(MathF.Min(u / 0.8f, 1f) * MathF.PI);
                p.SetEuler(Head, -45 * howl, 0, 0);
                p.SetEuler(Extra1, -10 * howl, 0, 0);
                p.SetEuler(FrontLegL, 15 * howl, 0, 0);
                p.SetEuler(FrontLegR, 15 * howl, 0, 0);
                return;
            }

            // A whirl with the arms out, then the weapon raised high.
            var spin = Ease(Math.Clamp(u / 0.6f, 0f, 1f));
            // The turn is complete at u = 0.6 and stays at 360, which is the starting direction.
            p.SetEuler(Body, 0, 360 * spin, 0);
            var raise = u < 0.6f ? 0.5f : Ease((u - 0.6f) / 0.4f);
            p.SetEuler(ArmR, -60 - (110 * raise), 0, 70 * (1 - raise));
            p.SetEuler(ArmL, -20, 0, -70 * (1 - raise));
            if (motion == MotionStyle.Gunner)
            {
                // Cancels the whirl set above, so it has to follow it. The barrel instead jolts in
                // three fading half waves: about -0.167 at u = 1/6, then 0.1 forward at u = 0.5.
                p.SetEuler(Body, 0, 0, 0);
                p.SetOffset(Extra1, new Vector3(0, 0, -0.2f * MathF.Sin(u * MathF.PI * 3) * (1 - u)));
            }
        }

        public void Skill2(float t, Pose p)
        {
            var u = t;
            Hold(p, 0f);
            Flap(p, t, 0.3f, 40);

            // A leap and a smash on landing.
            var air = u < 0.6f ? MathF.Sin(u / 0.6f * MathF.PI) : 0f;
            var height = motion is MotionStyle.Gunner ? 0.1f : 0.45f;
            // Hover is not called in this clip, because this line would overwrite its offset; a
            // flyer gets a fixed 0.35 of height instead.
            p.SetOffset(Body, new Vector3(0, height * air + (motion == MotionStyle.Flyer ? 0.35f : 0f), 0));
            // The arms are fully raised at u = 0.45 and reach 20 at 0.62, just after the body
            // lands at 0.6, so the blow and the landing fall together.
            var smash = u < 0.45f ? -170 * Ease(u / 0.45f) : u < 0.62f ? Lerp(-170, 20,
                (u - 0.45f) / 0.17f) : 20 * (1 - ((u - 0.62f) / 0.38f));
            p.SetEuler(ArmR, smash, 0, 0);
            p.SetEuler(ArmL, smash * 0.9f, 0, 0);
            if (HasLegs)
            {
                p.SetEuler(LegL, -25 * air, 0, 0);
                p.SetEuler(LegR, 15 * air, 0, 0);
            }

            // Scaling by air makes the four legs kick only during the leap and stand still after
            // landing.
            Gallop(p, t, 0.5f, 30 * air);
        }

        public void Win(float t, Pose p)
        {
            var hop = MathF.Abs(MathF.Sin(t / 0.6f * MathF.PI));
            Hold(p, 0f);
            Hover(p, t);
            Flap(p, t, 0.5f, 30);
            // Adds to the current offset, so a flyer keeps the sway that Hover has just set. The
            // hop touches down at t = 0, 0.6 and 1.2, giving two hops per clip.
            p.SetOffset(Body, p.GetOffset(Body) + new Vector3(0, 0.1f * hop, 0));
            p.SetEuler(ArmR, -170, 0, 10 + (15 * Wave(t, 0.6f)));
            p.SetEuler(ArmL, -150 + (20 * Wave(t, 1.2f)), 0, -20);
            Add(p, Head, -12, 0, 0);
            if (motion == MotionStyle.Beast)
            {
                p.SetEuler(Head, -35, 0, 0);
                p.SetEuler(Tail, 0, 30 * Wave(t, 0.3f), 0);
            }
        }

        public void Dead(float t, Pose p)
        {
            // The fall ends at t = 0.6, and the Min keeps the body lying still for the rest of the
            // clip.
            var fall = Ease(MathF.Min(t / 0.6f, 1f));
            Hold(p, 0f);
            if (motion is MotionStyle.Beast or MotionStyle.Mounted)
            {
                // Four-legged bodies roll onto their side and stop here; the others tip over
                // backwards below.
                p.SetEuler(Body, 0, 0, 88 * fall);
                p.SetOffset(Body, new Vector3(0.1f * fall, 0, 0));
                return;
            }

            p.SetEuler(Body, -85 * fall, 0, 0);
            // A flyer sinks from 0.35 to the ground as it falls, passing 0.175 halfway; the others
            // end 0.05 up.
            p.SetOffset(Body, new Vector3(0, motion == MotionStyle.Flyer ? 0.35f * (1 - fall) : 0.05f * fall, -0.1f * fall));
            p.SetEuler(ArmL, -160 * fall, 0, -30 * fall);
            p.SetEuler(ArmR, -160 * fall, 0, 30 * fall);
            p.SetEuler(Head, -20 * fall, 0, 0);
        }

        /// <summary>
        /// Runs between -1 and 1 and is 0 at t = 0. A looping clip closes smoothly when its length
        /// is a whole number of periods.
        /// </summary>
        private static float Wave(float t, float period) => MathF.Sin(t / period * MathF.Tau);

        /// <summary>
        /// Starts and stops gently: 0.25 gives about 0.16 and 0.5 gives 0.5. It does not clamp, so
        /// callers must pass 0 to 1; 2 would give -4.
        /// </summary>
        private static float Ease(float u) => u * u * (3 - (2 * u));

        private static float Lerp(float a, float b, float u) => a + ((b - a) * Math.Clamp(u, 0f, 1f));

        /// <summary>
        /// Concatenate applies the joint's present rotation first and the new one after it, so the
        /// extra turn is about the parent's axes.
        /// </summary>
        private static void Add(Pose p, int joint, float x, float y, float z) =>
            p.SetRotation(joint, Quaternion.Concatenate(p.GetRotation(joint), EulerMath.FromEuler(new Vector3(x, y, z))));

        /// <summary>How the arms carry the weapon between strikes; <paramref name="swing"/> swings them while walking.</summary>
        private void Hold(Pose p, float swing)
        {
            // With swing at 1, a spear arm moves only 30 % of the 22 degrees, from -30 to -36.6,
            // while the free arm moves all of it, from -15 to 7.
            var armSwing = HasLegs ? 22 * swing : 0;
            switch (strike)
            {
                case StrikeStyle.Thrust:
                    p.SetEuler(ArmR, -30 - armSwing * 0.3f, 0, 0);
                    p.SetEuler(ArmL, -15 + armSwing, 0, -6);
                    break;
                case StrikeStyle.Bow:
                    p.SetEuler(ArmL, -35 + armSwing, 0, -4);
                    p.SetEuler(ArmR, -10 - armSwing, 0, 4);
                    break;
                case StrikeStyle.Cast:
                    p.SetEuler(ArmR, -30 - armSwing * 0.4f, 0, 4);
                    p.SetEuler(ArmL, -10 + armSwing, 0, -8);
                    break;
                case StrikeStyle.Shoot:
                    p.SetEuler(ArmR, -35 - armSwing * 0.3f, 0, 0);
                    p.SetEuler(ArmL, -40 + armSwing * 0.3f, 25, 0);
                    break;
                case StrikeStyle.Drum:
                    p.SetEuler(ArmL, -40, 0, 0);
                    p.SetEuler(ArmR, -40, 0, 0);
                    break;
                // Leaves the arms untouched, as a biter carries no weapon in them.
                case StrikeStyle.Bite:
                    break;
                // Covers Swing.
                default:
                    p.SetEuler(ArmR, -25 - armSwing, 0, 6);
                    p.SetEuler(ArmL, -15 + armSwing, 0, -8);
                    break;
            }
        }

        private void Hover(Pose p, float t)
        {
            if (motion == MotionStyle.Flyer)
            {
                // Replaces the body's offset, so a caller that adds height must do so afterwards,
                // as Win does.
                p.SetOffset(Body, new Vector3(0, 0.06f * Wave(t, 0.8f), 0));
            }
        }

        private void Flap(Pose p, float t, float period, float degrees)
        {
            if (motion != MotionStyle.Flyer)
            {
                return;
            }

            var beat = Wave(t, period);
            // The wings mirror each other, so both the yaw and the beat change sign between them.
            p.SetEuler(Extra1, 0, 15, degrees * beat);
            p.SetEuler(Extra2, 0, -15, -degrees * beat);
        }

        private void Gallop(Pose p, float t, float period, float degrees)
        {
            if (motion is not (MotionStyle.Mounted or MotionStyle.Beast))
            {
                return;
            }

            var a = Wave(t, period);
            // A quarter period ahead of the first wave, so one pair of legs is at full reach while
            // the other passes the middle. Diagonal legs share a wave with opposite signs: at t =
            // 0 with 34 degrees, front right is at 34, back left at -34 and the other two at 0.
            var b = Wave(t + (period * 0.25f), period);
            p.SetEuler(FrontLegL, degrees * a, 0, 0);
            p.SetEuler(FrontLegR, degrees * b, 0, 0);
            p.SetEuler(BackLegL, -degrees * b, 0, 0);
            p.SetEuler(BackLegR, -degrees * a, 0, 0);
            p.SetOffset(Extra1, new Vector3(0, 0.04f * MathF.Abs(a), 0));
            p.SetEuler(Extra1, 3 * a, 0, 0);
            if (motion == MotionStyle.Mounted)
            {
                p.SetEuler(Extra2, 8 * b, 0, 0);
                // The same rise as the mount's body, so that the rider stays in the saddle.
                p.SetOffset(Torso, new Vector3(0, 0.04f * MathF.Abs(a), 0));
            }
            else
            {
                p.SetEuler(Head, 6 * b, 0, 0);
            }

            p.SetEuler(Tail, 10 * a, 0, 0);
        }

        private void BeastIdle(Pose p, float t, float breathe)
        {
            if (motion is not (MotionStyle.Mounted or MotionStyle.Beast))
            {
                return;
            }

            p.SetOffset(Extra1, new Vector3(0, 0.006f * breathe, 0));
            p.SetEuler(Tail, 0, 14 * Wave(t, 0.8f), 0);
            // A mount moves its own head joint, leaving the rider's head to Idle.
            p.SetEuler(motion == MotionStyle.Beast ? Head : Extra2, 4 * Wave(t, 2.4f), 6 * Wave(t, 3.2f), 0);
        }
    }
}
