using System.Numerics;
using Core;

/// <summary>
/// The glow that flies from a drawn card to where its unit went: the board tile that received it, or
/// the battle screen's card button when it went into the reserve.
/// </summary>
public static class CardReceiveEffect
{
    public const string EffectName = "eff_aperture_flying";

    /// <summary>The scene object the glow flies to when the unit went into the reserve.</summary>
    public const string CardsButton = "CardsBtn";

    /// <summary>The end point of a glow leaving from a screen at depth <paramref name="screenZ"/>; null when there is nowhere to
    /// fly.</summary>
    public static Vector3? EndPoint(float screenZ)
    {
        // The tile that received the last drawn unit, seen through the main camera, on the UI.
        if (BattleContext.extractSlot is { } slot && TipsProjection.WorldToUI(slot.Transform.Position) is { } tile)
        {
            return new Vector3(tile, screenZ);
        }

        return WorldObjects.INST.GetObj(CardsButton)?.Transform.Position;
    }

    public static void Play(Vector3 start, float screenZ)
    {
        if (EndPoint(screenZ) is { } end)
        {
            EffectManager.Instance?.CreateEffect(EffectName, start).PlayTweenEffect(end);
        }
    }
}
