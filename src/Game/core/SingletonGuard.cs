using Engine;

namespace Core;

/// <summary>What becomes of a manager created while another one is alive.</summary>
public enum DuplicateManager
{
    /// <summary>It stays on its object, idle: nothing points at it.</summary>
    StaysIdle,

    /// <summary>Its object is destroyed.</summary>
    IsDestroyed,
}

/// <summary>
/// The one check a manager singleton makes when it is created: the first live one claims the place and
/// survives scene changes; one created while it lives is a duplicate, left idle or destroyed.
/// </summary>
public static class SingletonGuard
{
    /// <summary>
    /// The manager that holds the place after <paramref name="candidate"/> was created: it, or <paramref name="current"/>.
    /// </summary>
    public static T Claim<T>(T? current, T candidate, DuplicateManager duplicate)
        where T : Behaviour
    {
        if (current is not null && current != candidate && !current.IsDestroyed)
        {
            if (duplicate == DuplicateManager.IsDestroyed)
            {
                candidate.GameObject.Destroy();
            }

            return current;
        }

        candidate.GameObject.SurvivesSceneChange = true;
        return candidate;
    }
}
