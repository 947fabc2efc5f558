namespace Engine;

/// <summary>
/// A soft dark disc on the ground under its object (at the height of the walkable area below it, or at
/// <see cref="GroundHeight"/> when there is none), shrinking and fading as the object rises.
/// </summary>
public sealed class BlobShadow : Behaviour, IDrawListed
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>1 is <see cref="RenderSettings.ShadowColor"/>'s darkness.</summary>
    public float Opacity { get; set; } = 1f;

    public float GroundHeight { get; set; }

    int IDrawListed.DrawSlot { get; set; } = -1;

    protected override void OnEnable() => WorldRendering.Add(this);

    protected override void OnDisable() => WorldRendering.Remove(this);
}
