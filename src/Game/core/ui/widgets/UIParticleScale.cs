using Core;
using Engine;

/// <summary>Scales UI particles by the main camera's size against the size the art was made for, before their first frame.</summary>
public sealed class UIParticleScale : Behaviour
{
    protected override void OnStart() => Transform.LocalScale *= ViewSize.OrthographicSize() / ViewSize.ReferenceOrthographicSize;
}
