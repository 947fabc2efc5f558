using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// Fills a layout with as many items as a data list needs: the first item found is the template, more are
/// copies of it made beside it as needed (or made by <see cref="itemBuilder"/> when one is set), and
/// surplus items are hidden, never destroyed.
/// </summary>
public sealed class GridWrap : Behaviour
{
    public LayoutGroup? layerout;

    /// <summary>Element 0 is the template item.</summary>
    public List<IWapItem> itemList = new();

    /// <summary>Optional: makes one more item under the given parent instead of a copy of the template.</summary>
    public Func<Transform, GameObject>? itemBuilder;

    public void UpdateWrap<T>(IReadOnlyList<T> datas, object? arg)
    {
        for (var i = 0; i < datas.Count; i++)
        {
            var item = i < itemList.Count ? itemList[i] : MakeItem();
            if (item is null)
            {
                LogUtil.LogError($"{GameObject.Name}: no item to show element {i}; the grid has no template or builder.");
                return;
            }

            (item as Behaviour)?.GameObject.SetActive(true);
            item.UpdateItem(new object?[] { datas[i], i, arg });
        }

        for (var i = datas.Count; i < itemList.Count; i++)
        {
            (itemList[i] as Behaviour)?.GameObject.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        layerout = GameObject.GetComponent<LayoutGroup>();
        if (itemList.Count == 0 && GameObject.GetComponentInChildren<IWapItem>(true) is { } template)
        {
            itemList.Add(template);
        }
    }

    private IWapItem? MakeItem()
    {
        var template = itemList.Count > 0 ? (itemList[0] as Behaviour)?.GameObject : null;
        if (itemBuilder is null && template is null)
        {
            return null;
        }

        var made = itemBuilder is not null ? itemBuilder(Transform) : ObjectCopier.Instantiate(template!, Transform);
        if (made.Transform.Parent != Transform)
        {
            made.Transform.SetParent(Transform, false);
        }

        var item = made.GetComponent<IWapItem>();
        if (item is not null)
        {
            itemList.Add(item);
        }

        return item;
    }
}
