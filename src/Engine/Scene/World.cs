namespace Engine;

/// <summary>
/// Every scene object of one runtime: the root objects in order, the components in creation order,
/// their routines and delayed calls.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> behaviours = new();

    // The per-frame walks go over these, not every component: those enabled and active and not started yet (in creation
    // order), and those whose type has an update.
    private readonly List<Behaviour> toStart = new();
    private readonly List<Behaviour> updaters = new();
    private int startWalk = -1;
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
        if (UpdateOverrides.Has(behaviour.GetType()))
        {
            updaters.Add(behaviour);
        }
    }

    internal void BehaviourRemoved() => needsCompaction = true;

    /// <summary>Start calls for the newly active components, then one update of each, in creation order.</summary>
    internal void UpdateBehaviours()
    {
        // Components made during these walks wait for the next frame, as they always have.
        var updaterCount = updaters.Count;
        StartNewlyActive();
        for (var i = 0; i < updaterCount; i++)
        {
            var b = updaters[i];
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
            behaviours.RemoveAll(IsGone);
            updaters.RemoveAll(IsGone);
            needsCompaction = false;
        }
    }

    /// <summary>A component became enabled and active before its first frame: it starts at the next walk of those waiting.</summary>
    internal void QueueStart(Behaviour b)
    {
        if (b.QueuedToStart)
        {
            return;
        }

        b.QueuedToStart = true;
        var at = toStart.Count;
        while (at > 0 && toStart[at - 1].CreationIndex > b.CreationIndex)
        {
            at--;
        }

        toStart.Insert(at, b);
        if (at <= startWalk)
        {
            // One made earlier than the component being started now: the walk has passed its place, so it waits.
            startWalk++;
        }
    }

    /// <summary>
    /// Starts, in creation order, the waiting components made before this frame's walk began; one enabled during the walk
    /// starts in it when its place is still ahead, as in a walk over every component.
    /// </summary>
    private void StartNewlyActive()
    {
        var limit = nextCreationIndex;
        for (startWalk = 0; startWalk < toStart.Count; startWalk++)
        {
            var b = toStart[startWalk];
            if (b.CreationIndex >= limit)
            {
                break;
            }

            if (b.IsActiveAndEnabled && !b.IsStarted)
            {
                b.IsStarted = true;
                b.InvokeStart();
            }
        }

        startWalk = -1;
        toStart.RemoveAll(static b =>
        {
            // Those disabled meanwhile come back when enabled again.
            var done = b.IsStarted || !b.IsActiveAndEnabled;
            b.QueuedToStart = !done;
            return done;
        });
    }

    private static bool IsGone(Behaviour b) => b.IsDestroyed;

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
