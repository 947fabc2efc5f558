namespace Core;

/// <summary>
/// The loading gate's ordered list of readiness checks. <c>+=</c> adds a check (twice means twice);
/// <c>-=</c> removes its last registration.
/// </summary>
public sealed class LoadFuncList
{
    private readonly List<Func<bool>> checks = new();

    public int Count => checks.Count;

    public static LoadFuncList operator +(LoadFuncList list, Func<bool> check)
    {
        list.checks.Add(check);
        return list;
    }

    public static LoadFuncList operator -(LoadFuncList list, Func<bool> check)
    {
        var i = list.checks.FindLastIndex(c => c.Target == check.Target && c.Method == check.Method);
        if (i >= 0)
        {
            list.checks.RemoveAt(i);
        }

        return list;
    }

    /// <summary>True only when at least one check is registered and every check answers true.</summary>
    public bool AllTrue()
    {
        if (checks.Count == 0)
        {
            return false;
        }

        foreach (var check in checks.ToList())
        {
            try
            {
                if (!check())
                {
                    return false;
                }
            }
            catch (Exception e)
            {
                Engine.EngineLog.Exception($"loading check {check.Method.Name}", e);
                return false;
            }
        }

        return true;
    }
}
