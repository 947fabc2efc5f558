/*
 * Ties the scene together: an object owns its components, its transform holds the hierarchy, and
 * the world lists roots and components for the frame walks. Whether an object is active depends on
 * its own flag and its ancestors' flags. When that combined state flips, through SetActive here or
 * Transform.SetParent, PropagateActive activates or deactivates the components down the tree.
 * Destroy takes the tree apart from the leaves up, and after it SetActive does nothing and
 * AddComponent throws.
 */
namespace Engine;

/// <summary>
/// A scene object: a name, an active flag, a layer, a transform and its components. Objects live in
/// the world of the runtime that was current when they were made.
/// </summary>
public sealed class GameObject
{
    private readonly List<Behaviour> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, static owner => new Transform(owner), parent)
    {
    }

    /// <summary>Makes the transform through <paramref name="makeTransform"/> (a UI object gets a rect transform).</summary>
    public GameObject(string name, Func<GameObject, Transform> makeTransform, Transform? parent = null)
    {
        Name = name;
        World = Runtime.Current.World;
        Transform = makeTransform(this);
        // Every object starts as a root. SetParent then reaches World.OnParentChanged, which takes
        // it off the root list again, so the add must come first.
        World.AddRoot(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    public string Name { get; set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public World World { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks up the parent chain on each read; a root has no parent to ask, so its own flag
    /// decides.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when the scene changes.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>
    /// In the order added; ObjectCopier pairs original and copy by index and relies on it.
    /// </summary>
    public IReadOnlyList<Behaviour> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Under an inactive parent this is false both before and after, so only the flag changes
        // and no component is touched.
        var before = ActiveInHierarchy;
        activeSelf = value;
        if (before != ActiveInHierarchy)
        {
            PropagateActive(ActiveInHierarchy);
        }

        Transform.OnActiveChanged();
    }

    public T AddComponent<T>()
        where T : Behaviour, new() => AddComponent(new T());

    /// <summary>Adds a component whose fields <paramref name="setup"/> fills before it is created.</summary>
    public T AddComponent<T>(Action<T> setup)
        where T : Behaviour, new()
    {
        var component = new T();
        // Runs before the component is attached, registered or activated.
        setup(component);
        return AddComponent(component);
    }

    public T AddComponent<T>(T component)
        where T : Behaviour
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }

        component.Attach(this);
        components.Add(component);
        // Gives the component its CreationIndex, which orders the start queue, so it must precede
        // Activate.
        World.Register(component);
        // On an inactive object activation is left to a later PropagateActive.
        if (ActiveInHierarchy)
        {
            component.Activate();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToList();

    /// <summary>
    /// Gathers the full list before taking the first match.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object itself and ignores active state.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Disables and destroys the components of this object and of every descendant, now.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Read before the teardown begins, so the components learn whether the object was active
        // until now.
        var wasActive = ActiveInHierarchy;
        // Walks a copy because each destroyed child removes itself from this list.
        foreach (var child in Transform.Children.ToList())
        {
            child.GameObject.Destroy();
        }

        foreach (var c in components.ToList())
        {
            c.DestroyNow(wasActive);
        }

        IsDestroyed = true;
        Transform.DetachForDestroy();
        // Does nothing for a child object, which is not on the root list.
        World.RemoveRoot(this);
    }

    /// <summary>Destroys <paramref name="obj"/> after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj is null)
        {
            return;
        }

        if (delay <= 0)
        {
            obj.Destroy();
            return;
        }

        // If the object is destroyed before the delay ends, the later call returns at the
        // IsDestroyed check.
        obj.World.Delayed.Add(null, () => obj.Destroy(), delay, false);
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Behaviour component) => components.Remove(component);

    internal void OnParentChanged() => World.OnParentChanged(this);

    internal void PropagateActive(bool active)
    {
        // Activating a component may add or remove others, so the walk uses a pooled copy, given
        // back even if a callback throws.
        var ownComponents = Snapshots<Behaviour>.Take(components);
        try
        {
            foreach (var c in ownComponents)
            {
                if (active)
                {
                    c.Activate();
                }
                else
                {
                    c.Deactivate();
                }
            }
        }
        finally
        {
            Snapshots<Behaviour>.Return(ownComponents);
        }

        // Taken only after the components ran, so children they added or removed are accounted
        // for.
        var children = Snapshots<Transform>.Take(Transform.ChildList);
        try
        {
            foreach (var child in children)
            {
                // A child switched off by its own flag stays inactive whatever its parent does, so
                // its whole subtree is skipped.
                if (child.GameObject.activeSelf)
                {
                    child.GameObject.PropagateActive(active);
                }
            }
        }
        finally
        {
            Snapshots<Transform>.Return(children);
        }
    }

    private static void Collect<T>(GameObject obj, List<T> found, bool includeInactive)
        where T : class
    {
        // Descendants of an inactive object are inactive too, so the search can stop here.
        if (!includeInactive && !obj.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in obj.components)
        {
            // With includeInactive, disabled components are returned as well.
            if (!c.IsDestroyed && c is T t && (includeInactive || c.Enabled))
            {
                found.Add(t);
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            Collect(child.GameObject, found, includeInactive);
        }
    }
}
