namespace Core;

/// <summary>
/// The module-event path for patched behaviour. Without a patch there is nothing to call: the plain
/// call does nothing and the valued call gives the type's default.
/// </summary>
public static class ModuleUtil
{
    public static void CallModuleEvent(object module, ModuleKey moduleKey, ModuleEvent eventType, object[] args)
    {
    }

    public static T CallModuleValueEvent<T>(object module, ModuleKey moduleKey, ModuleEvent eventType, object[] args) => default!;
}
