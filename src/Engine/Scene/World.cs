namespace Engine;

/// <summary>
/// Every scene object of one runtime: the root objects in order, the components in creation order,
/// their routines and delayed calls.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> behaviours = new();
    private int nextCreationIndex;
    private bool needsCompaction;

    internal World()
    {
        Routines = new RoutineScheduler();
        Delayed = new DelayedCalls();
    }

    public IReadOnlyList<GameObject> Roots => roots;

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls Delayed { get; }

    /// <summary>The first active object with that name, searched depth first from the roots.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectAll(found, includeInactive);
        return found;
    }

    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var b in behaviours)
        {
            if (IsFound(b, includeInactive) && b is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="FindAll{T}"/>, into a list the caller keeps (for passes that look every frame).</summary>
    internal void CollectAll<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        found.Clear();
        foreach (var b in behaviours)
        {
            if (IsFound(b, includeInactive) && b is T t)
            {
                found.Add(t);
            }
        }
    }

    /// <summary>Destroys every root object that is not marked to survive a scene change.</summary>
    public void ClearScene()
    {
        foreach (var root in roots.ToList())
        {
            if (!root.SurvivesSceneChange)
            {
                root.Destroy();
            }
        }
    }

    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    internal void OnParentChanged(GameObject obj)
    {
        if (obj.Transform.Parent is null)
        {
            if (!roots.Contains(obj))
            {
                roots.Add(obj);
            }
        }
        else
        {
            roots.Remove(obj);
        }
    }

    internal void Register(Behaviour behaviour)
    {
        behaviour.CreationIndex = nextCreationIndex++;
        behaviours.Add(behaviour);
    }

    internal void BehaviourRemoved() => needsCompaction = true;

    /// <summary>Start calls for the newly active components, then one update of each, in creation order.</summary>
    internal void UpdateBehaviours()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled && !b.IsStarted)
            {
                b.IsStarted = true;
                b.InvokeStart();
            }
        }

        for (var i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled && b.IsStarted)
            {
                b.InvokeUpdate();
            }
        }
    }

    internal void BroadcastPause(bool paused) => Broadcast(b => b.InvokePause(paused));

    internal void BroadcastQuit() => Broadcast(static b => b.InvokeQuit());

    internal void Compact()
    {
        if (needsCompaction)
        {
            behaviours.RemoveAll(b => b.IsDestroyed);
            needsCompaction = false;
        }
    }

    /// <summary>Calls every created, live component (on a copy: a callback may add or destroy components).</summary>
    private void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in behaviours.ToList())
        {
            if (b.IsCreated && !b.IsDestroyed)
            {
                call(b);
            }
        }
    }

    private static bool IsFound(Behaviour b, bool includeInactive) => !b.IsDestroyed && (includeInactive || b.IsActiveAndEnabled);

    private static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
