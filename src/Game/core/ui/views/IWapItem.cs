namespace Core;

/// <summary>An item of a <see cref="GridWrap"/>: shown with {data element, its index, the caller's argument}.</summary>
public interface IWapItem
{
    void UpdateItem(object?[] value);
}
