using System.Reflection;

namespace Engine;

/// <summary>
/// Which component types have a per-frame update of their own, so that the frame calls only those: most
/// components (renderers, colliders, agents) have none, and a battle holds thousands of them.
/// </summary>
internal static class UpdateOverrides
{
    private static readonly Dictionary<Type, bool> Known = new();

    public static bool Has(Type type)
    {
        if (!Known.TryGetValue(type, out var has))
        {
            var method = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            has = method is not null && method.DeclaringType != typeof(Behaviour);
            Known[type] = has;
        }

        return has;
    }
}
