using Core;
using Engine;

/// <summary>One tier of the star chooser's list; the list tells it when it comes to or leaves the centre.</summary>
public sealed class SelectCardItem : ScaleScrollItem
{
    public SolidCardPanel? cardPanel;
    public GameObject? selectObj;

    public override void OnSelectChange(bool isSelect)
    {
        if (isSelect)
        {
            cardPanel?.OnSelectItemChange(index);
        }

        selectObj?.SetActive(isSelect);
    }

    /// <summary>The item's button: slides the list to this tier.</summary>
    public void SelectClick() => BeenSelect();
}
