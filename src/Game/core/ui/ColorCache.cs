using Engine;
using Engine.Rendering;

namespace Core;

/// <summary>The colour a UI text had before it was first greyed out, so that it can be given back.</summary>
public sealed class ColorCache : Behaviour
{
    public Color OriginColor;
}
