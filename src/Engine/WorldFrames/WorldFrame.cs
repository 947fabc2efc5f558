namespace Engine;

/// <summary>
/// The world's late frame step, in this order: agents move, trigger contacts are found and delivered,
/// then animators pose their rigs (so a clip started by a contact shows in the same frame). Added to the
/// engine loop by the first agent, collider or animator.
/// </summary>
public sealed class WorldFrame : IFrameSystem
{
    private static readonly WorldFrame Instance = new();
    private static readonly List<Animator> Animators = new();

    static WorldFrame()
    {
        Runtime.Resetting += Animators.Clear;
    }

    private WorldFrame()
    {
    }

    public static void EnsureAdded() => Runtime.Current.AddSystem(FramePhase.Late, Instance);

    public void Tick()
    {
        var dt = Time.DeltaTime;
        AgentCrowd.Step(dt);
        TriggerContacts.Step();
        for (var i = 0; i < Animators.Count; i++)
        {
            var animator = Animators[i];
            try
            {
                animator.Advance(dt);
            }
            catch (Exception e)
            {
                EngineLog.Exception($"animator on '{animator.GameObject.Name}'", e);
            }
        }
    }

    internal static void AddAnimator(Animator animator)
    {
        if (!Animators.Contains(animator))
        {
            Animators.Add(animator);
        }

        EnsureAdded();
    }

    internal static void RemoveAnimator(Animator animator) => Animators.Remove(animator);
}
