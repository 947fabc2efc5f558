using System.Numerics;
using Core;
using Engine;

/// <summary>
/// The one open effect a card face shows. Starting one stops the current one first, and an effect that
/// arrives after it was stopped (or replaced) goes straight back to the pool, so none is ever orphaned.
/// </summary>
/// <param name="shown">Told the effect now shown, or null once none is.</param>
public sealed class CardEffectSlot(Action<GameObject?> shown)
{
    private int generation;

    /// <summary>The effect now shown, or null.</summary>
    public GameObject? Current { get; private set; }

    /// <summary>Shows <paramref name="effectName"/> at the origin of <paramref name="parent"/>, behind the card's own parts.</summary>
    public void Play(string effectName, Transform parent)
    {
        Stop();
        var mine = generation;
        EffectManager.Instance?.CreateEffect(effectName, Vector3.Zero)
            .SetParent(parent, true)
            .SetScale(Vector3.One)
            .OnLoadComplete(obj => Arrived(obj, mine))
            .Play();
    }

    public void Stop()
    {
        generation++;
        if (Current is not null)
        {
            EffectManager.Instance?.ReturnEffect(Current);
            Current = null;
            shown(null);
        }
    }

    private void Arrived(GameObject obj, int requested)
    {
        if (requested != generation)
        {
            EffectManager.Instance?.ReturnEffect(obj);
            return;
        }

        Current = obj;
        shown(obj);
        obj.Transform.SetAsFirstSibling();
    }
}
