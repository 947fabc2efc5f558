using Engine;
using Engine.Effects;

namespace Core;

/// <summary>Clears its trail when its object leaves the scene, so a reused effect draws no line from its last place.</summary>
public sealed class ResetTrialEff : Behaviour
{
    public TrailRenderer? render;

    protected override void OnDisable() => render?.Clear();
}
