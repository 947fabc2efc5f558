/// <summary>A row of the table "Shop", keyed by <c>id</c>. One store product.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class ShopBean
{
    /// <summary>Product row id.</summary>
    public int id;

    /// <summary>Not read.</summary>
    public int title;

    /// <summary>Not read.</summary>
    public int content;

    /// <summary>Product group, 0, 1 or 2 (ShopContainer.TypeBeanList).</summary>
    public int type;

    /// <summary>Not read.</summary>
    public bool isOpen;

    /// <summary>Not read.</summary>
    public int rewards;

    /// <summary>Not read.</summary>
    public string? icon;

    /// <summary>Not read.</summary>
    public string? tag;

    /// <summary>Not read.</summary>
    public int sale;

    /// <summary>Price, used only for the made-up test store entries.</summary>
    public float pices;

    /// <summary>Store product id; the key of payBeansDict and part of the product-id list handed to the publisher SDK.</summary>
    public string? goodsId;

    /// <summary>Store product id of the discounted offer; also part of the product-id list.</summary>
    public string? goodsDiscountId;

    /// <summary>Not read.</summary>
    public float discount;

    /// <summary>Not read.</summary>
    public int buyCount;

    /// <summary>Not read.</summary>
    public int buyReason;

    /// <summary>Not read.</summary>
    public string? countDown;
}
