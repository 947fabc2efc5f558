/*
 * Carries one effect request from the chained setters to a shown instance. The manager's
 * CreateEffect fills in name and position, the setters store the rest, and Play runs Show either
 * inside the call, on a waiting instance, or later, when the content service has made one. Show
 * applies the settings, runs the load callbacks, passes on the flight goal and gives the entry
 * back to the manager's pool, so setters must come before Play. Load takes a shorter path that
 * ends with the instance waiting in the object pool.
 */
using System.Numerics;
using Core.Tween;
using Engine;

namespace Core;

public sealed partial class EffectManager
{
    /// <summary>One request to show an effect; pooled, so keep nothing of it after <see cref="Play"/>.</summary>
    public sealed class EffectEntry : IRecycleable
    {
        public string effectName = string.Empty;
        /// <summary>
        /// Can be given relative to the parent; Play or Apply then overwrites it with the world
        /// position.
        /// </summary>
        public Vector3 pos;
        /// <summary>
        /// Zero means not set: Apply then leaves the instance's scale as it is.
        /// </summary>
        public Vector3 scale;
        public Transform? parent;
        /// <summary>
        /// True puts the instance under the parent; false leaves it outside, and Apply hands the
        /// parent to the Effect component instead.
        /// </summary>
        public bool attachParent;
        public Vector3 dir;
        public Quaternion rotation = Quaternion.Identity;
        public Action<GameObject>? callBack;
        public Action? effectFinishCallBack;
        /// <summary>
        /// Zero or less leaves the show time of the Effect component untouched.
        /// </summary>
        public float showTime;
        public AbsTransformTween? tween;

        // The entry is pooled: one delegate of Show serves all its requests.
        private Action<GameObject>? showCall;

        // Where a flying effect heads, handed to it after the load callbacks (kept here, not in a closure per shot).
        private Vector3? flightEnd;
        private Transform? flightTarget;

        public EffectEntry SetParent(Transform? parent, bool attach)
        {
            this.parent = parent;
            attachParent = attach;
            return this;
        }

        public EffectEntry SetScale(Vector3 scale)
        {
            this.scale = scale;
            return this;
        }

        public EffectEntry SetRotate(Quaternion rotation)
        {
            this.rotation = rotation;
            return this;
        }

        public EffectEntry SetDirection(Vector3 direction)
        {
            dir = direction;
            return this;
        }

        public EffectEntry SetShowTime(float showTime)
        {
            this.showTime = showTime;
            return this;
        }

        public EffectEntry OnLoadComplete(Action<GameObject>? callBack)
        {
            this.callBack = callBack;
            return this;
        }

        public EffectEntry OnPlayComplete(Action? callBack)
        {
            effectFinishCallBack = callBack;
            return this;
        }

        /// <summary>Keeps a tween with the request; the service does not run it.</summary>
        public EffectEntry SetTween(AbsTransformTween? tween)
        {
            this.tween = tween;
            return this;
        }

        /// <summary>Plays <paramref name="audioName"/> now (delay 0) or after <paramref name="delay"/> seconds, shown or not.</summary>
        public EffectEntry SetAudio(string audioName, float delay)
        {
            if (delay == 0)
            {
                AudioManager.Instance?.PlayAudio(audioName, 0, null);
            }
            else
            {
                Schedules.RunLater(delay, () => AudioManager.Instance?.PlayAudio(audioName, 0, null));
            }

            return this;
        }

        /// <summary>
        /// With delay 0 the callback runs inside this setter, so before Play. Otherwise the timer
        /// holds the callback itself, not the entry, and still fires after the entry has been
        /// recycled.
        /// </summary>
        public EffectEntry SetDelayCallBack(float delay, Action? callBack)
        {
            if (delay == 0)
            {
                callBack?.Invoke();
            }
            else if (callBack is not null)
            {
                Schedules.RunLater(delay, callBack);
            }

            return this;
        }

        /// <summary>Shows the effect: at once from the pool, else once the content service has made it.</summary>
        public EffectEntry Play()
        {
            if (string.IsNullOrEmpty(effectName))
            {
                return this;
            }

            var res = ResManager.Instance;
            if (res is null)
            {
                LogUtil.LogError($"No content service: the effect '{effectName}' is not shown.");
                return this;
            }

            // On this path the entry is already back in its pool when Play returns, so the
            // returned reference must not be set up further.
            var pooled = res.GetObject(effectName);
            if (pooled is not null)
            {
                Show(pooled);
                return this;
            }

            if (parent is not null)
            {
                // The new instance is placed in world space, so a local offset is converted first:
                // with an unrotated, unscaled parent at (10, 0, 0), an offset of (1, 0, 0) becomes
                // (11, 0, 0). Apply skips its own conversion when the instance already sits under
                // the parent; converting twice would give (21, 0, 0).
                pos = parent.TransformPoint(pos);
            }

            // The entry stays in use until the load ends, because Show reads its fields then. The
            // delegate is bound to this entry and survives recycling, so it is created once.
            res.InstantiatePrefabAsync(effectName, pos, Quaternion.Identity, showCall ??= Show, attachParent ? parent : null, null);
            return this;
        }

        public void PlayTweenEffect(Vector3 endPos)
        {
            // Must be stored before Play, since a pooled instance is shown, and the goal read,
            // inside that call.
            flightEnd = endPos;
            Play();
        }

        public void PlayTweenEffect(Transform target)
        {
            flightTarget = target;
            Play();
        }

        /// <summary>Puts one instance into the pool without showing it.</summary>
        public EffectEntry Load()
        {
            if (string.IsNullOrEmpty(effectName) || ResManager.Instance is not { } res)
            {
                return this;
            }

            res.InstantiatePrefabAsync(effectName, pos, Quaternion.Identity, obj =>
            {
                // The callback sees the instance before it goes back to the object pool. The entry
                // is returned last because the callback is read from it.
                callBack?.Invoke(obj);
                ResManager.Instance?.ReturnObject(obj);
                EffectManager.Instance?.ReturnEntry(this);
            }, attachParent ? parent : null, null);
            return this;
        }

        /// <summary>
        /// Clears what the next request might not set. The name is overwritten by CreateEffect, and
        /// attachParent has no effect while parent is null.
        /// </summary>
        public void OnRecyclele()
        {
            pos = Vector3.Zero;
            scale = Vector3.Zero;
            parent = null;
            dir = Vector3.Zero;
            rotation = Quaternion.Identity;
            callBack = null;
            effectFinishCallBack = null;
            showTime = 0;
            tween = null;
            flightEnd = null;
            flightTarget = null;
        }

        private void Show(GameObject obj)
        {
            Apply(obj);
            var loaded = callBack;
            if (loaded is not null)
            {
                // Subscribers are called one by one, so an exception in one is logged and neither
                // stops the rest nor keeps the entry from being returned.
                foreach (var step in Delegate.EnumerateInvocationList(loaded))
                {
                    try
                    {
                        step(obj);
                    }
                    catch (Exception e)
                    {
                        EngineLog.Exception($"load callback of the effect '{effectName}'", e);
                    }
                }
            }

            // Runs after the load callbacks, so whatever they set up on the instance is in place
            // before it learns its goal.
            SendOnFlight(obj);
            EffectManager.Instance?.ReturnEntry(this);
        }

        private void SendOnFlight(GameObject obj)
        {
            try
            {
                if (flightEnd is { } end)
                {
                    // An instance without the matching component ignores the goal and stays where
                    // Apply put it.
                    obj.GetComponent<ITweenPosEffect>()?.SetPosition(end);
                }

                if (flightTarget is { } target)
                {
                    obj.GetComponent<ITweenTargetEffect>()?.SetTarget(target);
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception($"load callback of the effect '{effectName}'", e);
            }
        }

        private void Apply(GameObject obj)
        {
            var t = obj.Transform;
            if (attachParent && parent is not null && t.Parent != parent)
            {
                t.SetParent(parent, true);
                pos = parent.TransformPoint(pos);
            }

            t.Position = pos;
            if (scale != Vector3.Zero)
            {
                t.LocalScale = scale;
            }

            // Direction comes first and an explicit rotation after it, so the rotation wins when
            // both are set. The zero check also keeps RightAlong from normalizing a zero vector,
            // which would give NaN.
            if (dir != Vector3.Zero)
            {
                t.Rotation = RightAlong(dir);
            }

            if (!rotation.Equals(Quaternion.Identity))
            {
                t.Rotation = rotation;
            }

            var effect = obj.GetComponent<Effect>();
            if (effect is null)
            {
                return;
            }

            // Assigned even when null, so a reused instance drops the finish callback of its
            // previous showing.
            effect.OnFinish = effectFinishCallBack;
            if (showTime > 0)
            {
                effect.SetShowTime(showTime);
            }

            // Set on every showing, so a reused instance never follows its previous parent.
            effect.parent = !attachParent && parent is not null && t.Parent != parent ? parent : null;
            // Comes last, so the showing starts with position, finish callback, show time and
            // parent already set.
            effect.OnShow();
        }

        /// <summary>A rotation whose right (x) axis points along <paramref name="direction"/>, keeping y up where it can.</summary>
        internal static Quaternion RightAlong(Vector3 direction)
        {
            var x = Vector3.Normalize(direction);
            // Within about 2.6 degrees of vertical, y is too close to x for a stable cross
            // product, so z serves as up. Direction (0, 2, 0) gives x = (0, 1, 0), z = (1, 0, 0)
            // and y = (0, 0, 1).
            var up = MathF.Abs(Vector3.Dot(x, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
            var z = Vector3.Normalize(Vector3.Cross(x, up));
            var y = Vector3.Cross(z, x);
            // System.Numerics multiplies row vectors, so the three axes go in as rows; as columns
            // they would give the inverse rotation.
            var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }
    }
}
