using System.Numerics;
using Engine;
using Engine.UI;

namespace Core;

/// <summary>The six layers of each canvas, by the canvas object's name.</summary>
public sealed partial class UIManager
{
    /// <summary>The six layer objects of each canvas, by the canvas object's name, indexed by layer.</summary>
    public readonly Dictionary<string, List<GameObject>> layersDict = new(StringComparer.Ordinal);

    /// <summary>The layer list of <paramref name="canvas"/>'s name, made empty on first use.</summary>
    public List<GameObject> GetLayers(Transform canvas)
    {
        if (!layersDict.TryGetValue(canvas.Name, out var layers))
        {
            layersDict[canvas.Name] = layers = new List<GameObject>();
        }

        return layers;
    }

    /// <summary>
    /// Builds the six layers under <paramref name="canvas"/>, then moves the bar group and the tab bar onto its <c>Top1</c>.
    /// </summary>
    public void InitLayer(Transform canvas)
    {
        var layers = GetLayers(canvas);
        layers.Clear();
        foreach (var layer in Enum.GetValues<UILayer>())
        {
            var rect = UIObjects.CreateStretched(layer.ToString(), canvas);
            rect.LocalPosition = Vector3.Zero;
            rect.Stretch();
            layers.Add(rect.GameObject);
        }

        var top1 = layers[(int)UILayer.Top1].Transform;
        BarGroup()?.SetParent(top1, false);
        PanelBtn?.Transform.SetParent(top1, false);
    }
}
