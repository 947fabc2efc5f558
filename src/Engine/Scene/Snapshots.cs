namespace Engine;

/// <summary>
/// Reusable copies of a list, for walks whose callbacks may change the list walked (activating a component
/// may add or remove others). A copy is taken and given back around each walk; nested walks each take
/// their own, and once the pool has grown to the deepest nesting a walk allocates nothing.
/// Main thread only, like the scene.
/// </summary>
internal static class Snapshots<T>
{
    private static readonly Stack<List<T>> Free = new();

    /// <summary>A list holding the items of <paramref name="source"/>; hand it to <see cref="Return"/> after the walk.</summary>
    public static List<T> Take(List<T> source)
    {
        var copy = Free.Count > 0 ? Free.Pop() : new List<T>();
        copy.AddRange(source);
        return copy;
    }

    public static void Return(List<T> copy)
    {
        copy.Clear();
        Free.Push(copy);
    }
}
