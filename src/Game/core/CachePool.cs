namespace Core;

/// <summary>
/// Plain objects kept for reuse, last in first out. An object is reset when it comes back, not when it
/// goes out. No size limit, and no check against an object returned twice.
/// </summary>
public sealed class CachePool<T>
    where T : IRecycleable, new()
{
    private readonly Stack<T> stack = new();
    private readonly Func<T>? creator;

    public CachePool(int initialSize = 0, Func<T>? creator = null)
    {
        this.creator = creator;
        for (var i = 0; i < initialSize; i++)
        {
            stack.Push(Make());
        }
    }

    /// <summary>Objects waiting in the pool.</summary>
    public int Count => stack.Count;

    /// <summary>The most recently returned object, or a new one when none waits.</summary>
    public T Get() => stack.Count > 0 ? stack.Pop() : Make();

    public void ReturnObj(T obj)
    {
        obj.OnRecyclele();
        stack.Push(obj);
    }

    private T Make() => creator is null ? new T() : creator();
}
