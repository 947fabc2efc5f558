using System.Numerics;

namespace Core.Tween;

/// <summary>
/// How a tween shows an effect where it ends (the coin flight's "eff_currency_acquire"). Nothing is shown
/// until the effect service is wired in (<c>EffectManager.CreateEffect(name, position).Play()</c>).
/// </summary>
public static class TweenEffects
{
    public static Action<string, Vector3> PlayEffect { get; set; } = (_, _) => { };

    internal static void Reset() => PlayEffect = (_, _) => { };
}
