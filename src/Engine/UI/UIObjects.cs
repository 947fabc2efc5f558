using System.Numerics;

namespace Engine.UI;

/// <summary>Makes UI objects: scene objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UIObjects
{
    /// <summary>A UI object under <paramref name="parent"/> (local values kept), 100 × 100 in the middle of it.</summary>
    public static GameObject Create(string name, Transform? parent = null) =>
        new(name, owner => new RectTransform(owner), parent);

    /// <summary>A UI object at <paramref name="anchoredPosition"/> with <paramref name="size"/>.</summary>
    public static RectTransform Create(string name, Transform? parent, Vector2 anchoredPosition, Vector2 size)
    {
        var rt = (RectTransform)Create(name, parent).Transform;
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static RectTransform CreateStretched(string name, Transform? parent)
    {
        var rt = (RectTransform)Create(name, parent).Transform;
        rt.Stretch();
        return rt;
    }

    /// <summary>A root canvas object with its <see cref="Canvas"/>.</summary>
    public static Canvas CreateCanvas(string name, string sortingLayer = SortingLayers.Default, int sortingOrder = 0)
    {
        var obj = Create(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The rect transform of a UI object.</summary>
    public static RectTransform Rect(this GameObject obj) =>
        obj.Transform as RectTransform ?? throw new InvalidOperationException($"'{obj.Name}' is not a UI object.");
}
