using Engine;

namespace Core;

/// <summary>One particle of a multi-particle mover: told when it will start and when it starts.</summary>
public abstract class AbstractDelayEffect : Behaviour
{
    public abstract void Init();

    public abstract void StartDirect(float totalDelay, int index);

    public abstract void StartDelay(float totalDelay, int index);

    public abstract void EndDelay();
}
