namespace Core;

/// <summary>One store product as the publisher SDK lists it.</summary>
public sealed class ShopData
{
    public string? type;
    public string? title;
    public string? productId;
    public string? price_currency_code;
    public int amount_micros;
    public string? price;
    public string? description;
}
