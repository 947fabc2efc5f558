/*
 * Requests an effect from EffectManager and holds it until it is given up. Play starts the
 * request, OnLoaded receives the object, and OnUpdate copies position or scale onto it while it is
 * held. Stop, StopDelay and Release each end the hold by clearing effectObj, which lets Play start
 * another.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>Shows one effect on behalf of scene data (buttons, animation events), on or at its own object.</summary>
public sealed class PlayEffect : Behaviour
{
    public string effectName = string.Empty;
    public bool followParent;
    public bool followParentPos;
    public bool followParentScale;
    public GameObject? effectObj;
    public bool loading;
    /// <summary>
    /// The scale of the first loaded effect, reapplied to later ones; zero means none recorded yet.
    /// </summary>
    public Vector3 originScale;

    public void Play(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            effectName = name;
        }

        // One effect at a time: a call while one is held or loading does nothing, though a
        // non-empty name has already replaced effectName.
        if (effectObj is not null || loading || EffectManager.Instance is not { } manager)
        {
            return;
        }

        // Set before the request goes out, so a callback that ran inside Play would still leave it
        // false.
        loading = true;
        var entry = followParent
            ? manager.CreateEffect(effectName, Vector3.Zero).SetParent(Transform, true)
            : manager.CreateEffect(effectName, Transform.Position).SetParent(null, true);
        entry.OnLoadComplete(OnLoaded).Play();
    }

    public void Stop()
    {
        if (effectObj is null)
        {
            return;
        }

        // followParentScale may have overwritten the scale, so it is put back before the object
        // goes back to the manager.
        RestoreScale();
        effectObj.Transform.SetParent(null, true);
        EffectManager.Instance?.ReturnEffect(effectObj);
        effectObj = null;
    }

    public void StopDelay(float time)
    {
        if (effectObj is null)
        {
            return;
        }

        RestoreScale();
        effectObj.GetComponent<Effect>()?.HideDelay(time);
        // Letting go now stops OnUpdate from moving the effect while it waits out its delay.
        effectObj = null;
    }

    public bool IsPlaying() => effectObj is not null;

    public void Release()
    {
        if (effectObj is null)
        {
            return;
        }

        ResManager.Instance?.Release(effectObj);
        effectObj = null;
    }

    protected override void OnUpdate()
    {
        if (effectObj is null || effectObj.IsDestroyed)
        {
            return;
        }

        if (followParentPos)
        {
            effectObj.Transform.Position = Transform.Position;
        }

        if (followParentScale)
        {
            effectObj.Transform.LocalScale = Transform.LocalScale;
        }
    }

    private void OnLoaded(GameObject obj)
    {
        loading = false;
        effectObj = obj;
        if (originScale == Vector3.Zero)
        {
            originScale = obj.Transform.LocalScale;
        }
        else
        {
            obj.Transform.LocalScale = originScale;
        }
    }

    private void RestoreScale()
    {
        if (effectObj is not null && originScale != Vector3.Zero)
        {
            effectObj.Transform.LocalScale = originScale;
        }
    }
}
