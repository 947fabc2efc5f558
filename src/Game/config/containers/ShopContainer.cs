using System.Globalization;
using System.Text.Json;
using Core;

/// <summary>
/// The table "Shop": the store products, grouped by type, by store product id, and as the product-id
/// list handed to the publisher SDK.
/// </summary>
public sealed class ShopContainer : BaseDataContainer<ShopBean>
{
    /// <summary>Product groups by <c>type</c>: 0, 1 and 2.</summary>
    public const int GroupCount = 3;

    /// <summary>The rows grouped by their <c>type</c>.</summary>
    public readonly List<List<ShopBean>> TypeBeanList = new();

    /// <summary>The rows by <c>goodsId</c>, the store product id.</summary>
    public readonly Dictionary<string, ShopBean> payBeansDict = new(StringComparer.Ordinal);

    /// <summary>Made-up store entries for testing without the store, built on first use.</summary>
    public Dictionary<string, ShopData>? TestShopDataDict;

    private string productIdListStr = string.Empty;

    public ShopContainer()
        : base("Shop", "id", row => row.id)
    {
    }

    /// <summary>The row whose <c>goodsId</c> is <paramref name="payKey"/>, or null.</summary>
    public ShopBean? GetBeanByPayKey(string payKey) => payBeansDict.GetValueOrDefault(payKey);

    /// <summary>
    /// The product ids of the whole table as a JSON array (each row's <c>goodsId</c>, then its
    /// <c>goodsDiscountId</c> when it has one), built once and kept.
    /// </summary>
    public string GetProductIdList()
    {
        if (productIdListStr.Length == 0)
        {
            var ids = new List<string>();
            foreach (var row in dataList)
            {
                ids.Add(row.goodsId!);
                if (!string.IsNullOrEmpty(row.goodsDiscountId))
                {
                    ids.Add(row.goodsDiscountId);
                }
            }

            productIdListStr =
                JsonSerializer.Serialize(ids, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
        }

        LogUtil.Log("--------productIdList=" + productIdListStr);
        return productIdListStr;
    }

    /// <summary>A made-up store entry for a product, or null.</summary>
    public ShopData? GetShopData(string goodsId)
    {
        if (TestShopDataDict is null)
        {
            TestShopDataDict = new Dictionary<string, ShopData>(StringComparer.Ordinal);
            foreach (var row in dataList)
            {
                TestShopDataDict[row.goodsId!] = new ShopData
                {
                    price_currency_code = "$ ",
                    price = "$ " + row.pices.ToString("0.00", CultureInfo.InvariantCulture),
                    productId = row.goodsId,
                };
            }
        }

        return TestShopDataDict.GetValueOrDefault(goodsId);
    }

    /// <summary>Rebuilds the groups and the product index; a row of no known group or without a product id fails the table.</summary>
    public override void OnLoaded()
    {
        var groups = new List<List<ShopBean>>();
        for (var i = 0; i < GroupCount; i++)
        {
            groups.Add(new List<ShopBean>());
        }

        var byGoods = new Dictionary<string, ShopBean>(StringComparer.Ordinal);
        foreach (var row in dataList)
        {
            if (row.type < 0 || row.type >= GroupCount)
            {
                throw new TableLoadException(configNameRes, $"the row of id {row.id} has type {row.type}; products are of type 0, 1 or 2");
            }

            if (string.IsNullOrEmpty(row.goodsId))
            {
                throw new TableLoadException(configNameRes, $"the row of id {row.id} has no goodsId");
            }

            groups[row.type].Add(row);
            byGoods[row.goodsId] = row;
        }

        TypeBeanList.Clear();
        TypeBeanList.AddRange(groups);
        payBeansDict.Clear();
        foreach (var (key, row) in byGoods)
        {
            payBeansDict[key] = row;
        }

        productIdListStr = string.Empty;
        TestShopDataDict = null;
    }
}
