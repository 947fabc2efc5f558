namespace Core;

/// <summary>
/// Where a <see cref="CommonPanel"/> finds its logic by key: the registered logic itself, not a copy, or
/// null when none is registered. It finds nothing until the hot-patch registry is wired in
/// (<c>HotFixObjPool.Instance.GetPanel(key, false)</c>).
/// </summary>
public static class CommonPanelLogic
{
    public static Func<string, IBasePanel?> Find { get; set; } = _ => null;

    internal static void Reset() => Find = _ => null;
}
