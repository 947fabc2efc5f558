namespace Engine.UI;

/// <summary>
/// Fades and gates a UI subtree: <see cref="Alpha"/> multiplies the opacity of everything below,
/// <see cref="Interactable"/> switches the controls below off, and without <see cref="BlocksRaycasts"/>
/// nothing below is hit by the pointer. Groups nest (alphas multiply) unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on <paramref name="transform"/> and above let controls work.</summary>
    public static bool AllowsInteraction(Transform transform) => AllAbove(transform, static g => g.Interactable);

    /// <summary>Whether the groups on <paramref name="transform"/> and above let the pointer hit what is below.</summary>
    public static bool AllowsRaycasts(Transform? transform) => AllAbove(transform, static g => g.BlocksRaycasts);

    /// <summary>The opacity the groups on <paramref name="transform"/> and above give it.</summary>
    public static float InheritedAlpha(Transform? transform)
    {
        var a = 1f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.IsActiveAndEnabled)
            {
                a *= g.Alpha;
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return a;
    }

    /// <summary>
    /// Whether every active group from <paramref name="transform"/> up (to one that ignores its parents) passes <paramref name="allows"/>.
    /// </summary>
    private static bool AllAbove(Transform? transform, Func<CanvasGroup, bool> allows)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.IsActiveAndEnabled)
            {
                if (!allows(g))
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
