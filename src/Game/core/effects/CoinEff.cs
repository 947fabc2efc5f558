using Engine;

namespace Core;

/// <summary>
/// On coin and gem effect objects: each new object takes the next drawing order (from 101 on), so the
/// effect made last draws above the ones before it, and <see cref="PlayAnim"/> starts a follow-up effect
/// at the object's own place. Pooled objects keep the order they got when they were made.
/// </summary>
public sealed class CoinEff : Behaviour
{
    /// <summary>The last drawing order handed out.</summary>
    public static int order = 100;

    /// <summary>The effect <see cref="PlayAnim"/> starts.</summary>
    public string effectName = string.Empty;

    /// <summary>The drawing order this object got when it was made.</summary>
    public int DrawOrder { get; private set; }

    /// <summary>Starts <see cref="effectName"/> at this object's x and y, at depth 20.</summary>
    public void PlayAnim()
    {
        if (string.IsNullOrEmpty(effectName))
        {
            return;
        }

        var at = Transform.Position;
        EffectManager.Instance?.CreateEffect(effectName, new System.Numerics.Vector3(at.X, at.Y, 20)).Play();
    }

    static CoinEff() => Runtime.Resetting += Reset;

    internal static void Reset() => order = 100;

    protected override void OnCreate()
    {
        order++;
        DrawOrder = order;
    }
}
