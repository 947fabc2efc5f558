using Engine;

namespace Core;

/// <summary>Shortcuts for scene objects that accept none.</summary>
public static class GameObjectUtil
{
    /// <summary>Destroys <paramref name="obj"/> after <paramref name="delay"/> scaled seconds (at once for 0); nothing for none.</summary>
    public static void Destroy(GameObject? obj, float delay) => GameObject.Destroy(obj, delay);

    public static void SetActive(GameObject? obj, bool active) => obj?.SetActive(active);
}
