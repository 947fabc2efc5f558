using Engine;

namespace Core;

/// <summary>An item of a <see cref="ScaleScroll"/> carousel.</summary>
public abstract class ScaleScrollItem : Behaviour
{
    public int index;
    public ScaleScroll? scroll;

    /// <summary>For the item's click: select it.</summary>
    public void BeenSelect() => scroll?.SlideTo(index);

    public abstract void OnSelectChange(bool isSelect);
}
