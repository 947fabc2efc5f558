using Engine;
using Engine.UI;

/// <summary>Puts the canvas beside it on the sorting layer <see cref="layer"/> when it is created.</summary>
public sealed class CanvasSortOrder : Behaviour
{
    public string layer = SortingLayers.Default;

    protected override void OnCreate()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingLayerName = layer;
        }
    }
}
