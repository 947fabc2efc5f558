using Core;
using Engine;

/// <summary>Scales a background by the main camera's size against the size the art was made for, before its first frame.</summary>
public sealed class BackGroundAdapter : Behaviour
{
    protected override void OnStart() => Transform.LocalScale *= ViewSize.OrthographicSize() / ViewSize.ReferenceOrthographicSize;
}
