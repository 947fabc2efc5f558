namespace Engine;

/// <summary>
/// Finds which triggers touch which colliders after the move step and tells the listeners on both
/// objects: enter for a pair new this frame, stay for a pair that still touches, exit for a pair that
/// parted or lost a collider. One call per pair per frame on each side; nothing is allocated once the
/// pair tables have grown.
/// </summary>
internal static class TriggerContacts
{
    private static Dictionary<long, (Collider A, Collider B)> previous = new();
    private static Dictionary<long, (Collider A, Collider B)> current = new();

    public static int PairCount => current.Count;

    public static void Reset()
    {
        previous.Clear();
        current.Clear();
    }

    public static void Step()
    {
        (previous, current) = (current, previous);
        current.Clear();
        var colliders = Physics.AllColliders;
        var n = colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = colliders[i];
            if (!a.IsTrigger)
            {
                continue;
            }

            for (var j = 0; j < n; j++)
            {
                var b = colliders[j];

                // Two triggers are one pair, found from the one of lower id.
                if (i == j || (b.IsTrigger && b.Id < a.Id) || a.GameObject == b.GameObject)
                {
                    continue;
                }

                if (Physics.GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer) || !Physics.Overlaps(a, b))
                {
                    continue;
                }

                var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
                current[key] = a.Id < b.Id ? (a, b) : (b, a);
            }
        }

        foreach (var (key, pair) in current)
        {
            if (previous.Remove(key))
            {
                Deliver(pair.A, pair.B, Kind.Stay);
            }
            else
            {
                Deliver(pair.A, pair.B, Kind.Enter);
            }
        }

        foreach (var (_, pair) in previous)
        {
            Deliver(pair.A, pair.B, Kind.Exit);
        }

        previous.Clear();
    }

    private static void Deliver(Collider a, Collider b, Kind kind)
    {
        Notify(a.GameObject, b, kind);
        Notify(b.GameObject, a, kind);
    }

    private static void Notify(GameObject obj, Collider other, Kind kind)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case Kind.Enter:
                        listener.OnTriggerEnter(other);
                        break;
                    case Kind.Stay:
                        listener.OnTriggerStay(other);
                        break;
                    default:
                        listener.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception($"trigger {kind} on '{obj.Name}'", e);
            }
        }
    }

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }
}
